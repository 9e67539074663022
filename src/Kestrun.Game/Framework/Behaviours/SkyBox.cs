namespace Kestrun.Game.Framework;

/// <summary>Turns the sky, which is the renderer on its object, by a step each frame.</summary>
public sealed class SkyBox : Component
{
    private const string Rotation = "_Rotation";

    [Setting] public float rotateSpeed { get; set; } = 0.05f;

    protected override void Update()
    {
        if (Owner.Get<Renderer>()?.Material is not { } sky)
            return;
        sky.SetFloat(Rotation, sky.GetFloat(Rotation) + rotateSpeed);
        Owner.LocalEulerAngles = new Vector3(0, sky.GetFloat(Rotation), 0);
    }
}
