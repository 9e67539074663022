namespace Kestrun.Engine.Motion;

/// <summary>A clip in an animator, and when to leave it.</summary>
public sealed class AnimatorState
{
    [Setting] public AnimationClip? Clip { get; set; }

    /// <summary>The state that follows: at the clip's end, or as <see cref="While"/> or <see cref="Until"/> says.</summary>
    [Setting] public string Next { get; set; } = "";

    [Setting] public float Speed { get; set; } = 1;

    /// <summary>A parameter: the state is left as soon as it is false or 0.</summary>
    [Setting] public string While { get; set; } = "";

    /// <summary>A parameter: the state is left as soon as it is true or not 0.</summary>
    [Setting] public string Until { get; set; } = "";
}

/// <summary>Named states that several animators share.</summary>
public sealed class AnimationSet : Asset
{
    [Setting] public Dictionary<string, AnimatorState> States { get; set; } = [];
}
