/*
 * Packs one animated template, clones it and steps the runtime by hand to check poses at exact
 * frames. A frame lasts 1/45 second, so 45 frames are one second and the idle loop of 0.8 seconds
 * takes 36. Tracks work relative to the rest pose: Body rests at height 10 and scale 2, positions
 * are added and scales multiplied. The constructor builds a fresh model for each test.
 */
namespace Kestrun.Game.Tests.Packer;

/// <summary>Animators as content writes them, packed and played.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly ContentFolder folder = new();
    private readonly SceneObject template;
    private readonly SceneObject model;
    private readonly SceneObject body;
    private readonly Animator animator;

    public AnimatorTests()
    {
        // The track for Missing names no node and must do no harm. The model starts in idle,
        // although hit is listed first.
        template = folder.Template("""
            animator:
              states:
                hit:
                  next: idle
                  clip:
                    tracks:
                      Body: {scale: [[0, 1], [0.4, 3]], active: [[0, true], [0.3, false]]}
                idle:
                  clip:
                    loop: true
                    tracks:
                      Missing: {scale: [[0, 2]]}
                      Body:
                        ease: linear
                        position: [[0, 0], [0.4, [0, 4, 0]], [0.8, 0, inQuad]]
                        numbers: {audioSource.pitch: [[0, 1], [0.8, 5]]}
                open: {while: open, next: idle, clip: {length: 0.2}}
            /Body: {position: [0, 10, 0], scale: 2, audioSource: {}}
            """);
        model = template.Clone();
        body = model.Find("Body")!;
        animator = model.Require<Animator>();
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheDefaultStateLoopsAboutTheRestPoseAndRestartsOnActivation()
    {
        // One second into a 0.8 second loop is 1.25 rounds, or 0.2 seconds into the second. Height
        // is then 10 + 4 / 2 = 12 and pitch 1 + 4 / 4 = 2. Playing an unknown state changes none
        // of this.
        Run(frames: 45);
        animator.Play("unknown");
        Assert.Equal(1.25f, animator.NormalizedTime, 0.001f);
        Assert.Equal(12, body.LocalPosition.Y, 0.01f);
        Assert.Equal(2, body.Require<AudioSource>().Pitch, 0.01f);

        animator.Play("hit");
        // Switching the model off and on drops hit and starts idle from zero, in the rest pose.
        model.SetActive(false);
        model.SetActive(true);
        Assert.Equal(("idle", 0, 10), (animator.StateName, animator.NormalizedTime, body.LocalPosition.Y));
    }

    [Fact]
    public void AStateGoesOnToItsNextAndLeavesNothingBehind()
    {
        // Nine frames leave Body raised by idle, so a height of 10 afterwards shows that hit took
        // that offset away.
        Run(frames: 9);
        animator.Speed = 2;
        animator.Play("hit");
        // Eight frames at double speed are 0.36 seconds of hit: past 0.3, where Body goes
        // inactive, and short of the end at 0.4. Three more pass the end.
        Run(frames: 8);
        Assert.Equal((10, false), (body.LocalPosition.Y, body.ActiveSelf));
        Assert.InRange(body.LocalScale.X, 5.5f, 6);
        Run(frames: 3);
        Assert.Equal(("idle", 2, true), (animator.StateName, body.LocalScale.X, body.ActiveSelf));
    }

    [Fact]
    public void AParameterHoldsAStatePastItsEnd()
    {
        animator.Play("open");
        animator.SetBool("open", true);
        // The clip lasts 0.2 seconds, but the state holds for a whole second while its parameter
        // is true, then ends within one frame.
        Run(frames: 45);
        Assert.Equal("open", animator.StateName);
        animator.SetBool("open", false);
        Run(frames: 1);
        Assert.Equal("idle", animator.StateName);
    }

    [Fact]
    public void SettlingShowsAClipsLastPoseAtOnceAndLeavesALoopAsItIs()
    {
        animator.Play("hit");
        // Settling jumps to the last pose, scale 2 * 3 = 6, yet the state changes to idle only on
        // the next frame.
        animator.Settle();
        Assert.Equal(("hit", 1, 6, false), (animator.StateName, animator.NormalizedTime, body.LocalScale.X, body.ActiveSelf));
        Run(frames: 1);
        Assert.Equal(("idle", 2, true), (animator.StateName, body.LocalScale.X, body.ActiveSelf));

        Run(frames: 12);
        (float time, float y) = (animator.NormalizedTime, body.LocalPosition.Y);
        animator.Settle();
        Assert.Equal((time, y), (animator.NormalizedTime, body.LocalPosition.Y));
    }

    [Fact]
    public void AClipPlayerPlaysAClipOnceAtThatClipsSpeed()
    {
        // Otherwise the animator would pose the same Body as the clip player.
        animator.Enabled = false;
        ClipPlayer player = model.Add(new ClipPlayer { Clips = { ["hit"] = animator.States["hit"].Clip! } });
        player.SetSpeed("hit", 0.5f);
        player.Play("hit");
        // At half speed the 0.4 second clip takes 0.8 seconds, or 36 frames, so it plays at 35 and
        // is over at 37. Its last pose stays.
        Run(frames: 35);
        Assert.True(player.IsPlaying);
        Run(frames: 2);
        Assert.Equal((false, 6), (player.IsPlaying, body.LocalScale.X));
    }

    [Fact]
    public void ACrowdAnimatesAndTweensWithoutAllocating()
    {
        for (int i = 0; i < 60; i++)
            new Sequence().Append(template.Clone().ScaleTo(2, 0.3f)).WithLoops(Tween.Forever);
        // A second of warm-up comes first, so that allocations made only at the start are not
        // measured.
        Run(frames: 45);

        // The leanest of three stretches, since a one-off allocation by the runtime can fall into any one of them.
        long leanest = long.MaxValue;
        for (int stretch = 0; stretch < 3; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(frames: 90);
            leanest = Math.Min(leanest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, leanest);
    }

    private static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Current.Tick();
    }
}
