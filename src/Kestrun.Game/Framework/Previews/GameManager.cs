/*
 * Polls mouse and keyboard each frame and turns both into the same two actions: Turn moves
 * index_fx and refreshes the label, Play clones the prefab at that index. Clicks are told apart by
 * the name of the object the ray hits.
 */
namespace Kestrun.Game.Framework;

/// <summary>Runs a scene for previewing effects: the arrows choose one, and a click or the space bar plays it.</summary>
public sealed class GameManager : Component
{
    private const string LeftArrow = "UI-arrow-left";
    private const string RightArrow = "UI-arrow-right";

    [Setting] public Label text_fx_name { get; set; } = null!;

    /// <summary>
    /// Needs at least one entry: ShowName indexes it at the start, and Turn divides by its length.
    /// </summary>
    [Setting] public SceneObject[] fx_prefabs { get; set; } = [];

    public int index_fx { get; private set; }

    protected override void Start() => ShowName();

    protected override void Update()
    {
        // The effect appears at the ray's origin flattened to z = 0, not at the point that was
        // hit.
        if (Mouse.WentDown(MouseButton.Left) && Camera.Main?.ScreenRay(Mouse.Position) is { } ray && ray.Cast(out RayHit hit))
            Click(hit.Object, ray.Origin with { Z = 0 });
        if (Keyboard.WentDown(Key.Z) || Keyboard.WentDown(Key.Left))
            Turn(LeftArrow);
        if (Keyboard.WentDown(Key.X) || Keyboard.WentDown(Key.Right))
            Turn(RightArrow);
        if (Keyboard.WentDown(Key.Space))
            Play(Vector3.Zero);
    }

    private void Click(SceneObject target, Vector3 point)
    {
        if (target.Name == "BG")
            Play(point);
        else if (target.Name is LeftArrow or RightArrow)
            Turn(target.Name);
        else if (target.Name == "Instructions")
            target.Destroy();
    }

    private void Play(Vector3 point) => fx_prefabs[index_fx].Clone(point, Quaternion.Identity);

    private void Turn(string arrow)
    {
        Scenes.Find(arrow)?.Get<Animator>()?.Play("Go");
        // Adding length - 1 steps back without going negative: of 5 prefabs, left from 0 gives 4
        // and right from 4 gives 0.
        index_fx = (index_fx + (arrow == LeftArrow ? fx_prefabs.Length - 1 : 1)) % fx_prefabs.Length;
        ShowName();
    }

    private void ShowName() => text_fx_name.Text = $"[{index_fx + 1}] {fx_prefabs[index_fx].Name}";
}
