/*
 * Drives an AnimaAdapter through models whose animators have a looping walk and a hit that plays
 * once, each one second long. xUnit builds a new instance for each test, so the engine and the
 * actor are fresh each time, and the engine has to be started before the actor is created.
 */
namespace Kestrun.Game.Tests.Battle;

public sealed class AnimaAdapterTests : IDisposable
{
    private const int AnyLayer = AnimaAdapter.AnyLayer;

    private readonly GameDriver game = GameDriver.StartEngine();
    private readonly AnimaAdapter actor = new SceneObject("Actor").Add<AnimaAdapter>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The looping walk still plays after 2 seconds, while hit ends with its one-second clip. A
    /// missing clip counts as playing at 0.1 seconds and no longer at 0.3.
    /// </summary>
    [Theory]
    [InlineData("walk", 2, true)]
    [InlineData("hit", 0.9, true)]
    [InlineData("hit", 1.1, false)]
    [InlineData("missing", 0.1, true)]
    [InlineData("missing", 0.3, false)]
    public void AStateCountsAsPlayingWhileItRunsAndForAMomentAfterItWasAskedFor(string clip, double seconds, bool isPlaying)
    {
        actor.InitAnima(Animated().Owner);

        actor.Play(clip);
        game.RunFor(seconds);

        Assert.Equal(isPlaying, actor.IsPlay(AnyLayer));
    }

    [Fact]
    public void AClipPlayerThatLacksAClipKeepsItFromTheAnimatorToo()
    {
        Animator animator = Animated();
        animator.Owner.Add(new ClipPlayer { Clips = { ["walk"] = new AnimationClip { Length = 3 } } });
        actor.InitAnima(animator.Owner);

        actor.Play("hit");
        Assert.Equal("walk", animator.StateName);
        actor.Play("walk");
        actor.Play("walk");
        // Repeating walk leaves hit as the previous clip, and the 3 is the clip player's length
        // for walk, not the animator's 1.
        Assert.Equal(("hit", 3, false), (actor.oldAnima, actor.GetAnimaTimeCount(), actor.IsPlay("walk", AnyLayer)));
    }

    [Fact]
    public void EveryPartSlowsDownAndComesBackToItsSpeed()
    {
        (Animator body, Animator head, Animator dropped) = (Animated(), Animated(), Animated());
        actor.InitAnima(body.Owner);
        actor.AddAnima(dropped.Owner);
        actor.AddAnima(head.Owner);
        Assert.Equal((true, false), (actor.RemoveAnima(dropped.Owner), actor.RemoveAnima(dropped.Owner)));
        actor.Play("hit", speed: 2);

        // The slowdown lasts 1.5 seconds, so the checks fall at 1.4 and 1.6. The parts return to
        // the speed of 2 given to Play, while the removed part stays at 1.
        actor.SlowAnima(0.2f, time: 1.5f);
        game.RunFor(1.4);
        Assert.Equal((0.2f, 0.2f, 1), (body.Speed, head.Speed, dropped.Speed));
        game.RunFor(0.2);
        Assert.Equal((2, 2), (body.Speed, head.Speed));
    }

    private static Animator Animated() => new SceneObject("Model").Add(new Animator
    {
        States =
        {
            ["walk"] = new AnimatorState { Clip = new AnimationClip { Length = 1, Loop = true } },
            ["hit"] = new AnimatorState { Clip = new AnimationClip { Length = 1 } },
        },
    });
}
