namespace Kestrun.Engine;

/// <summary>The points of a frame at which engine systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>First: input, finished requests and scene loads arrive.</summary>
    Input,

    /// <summary>After components' <c>Start</c>, before their <c>Update</c>.</summary>
    Physics,

    /// <summary>After <c>Update</c> and the resumable steps, before <c>LateUpdate</c>: tweens, animation, particles.</summary>
    Motion,

    /// <summary>After destroyed objects are freed; the frame's picture is settled here.</summary>
    Layout,

    /// <summary>Last: housekeeping such as saving.</summary>
    EndOfFrame,
}

/// <summary>Work that runs once in every frame; see <see cref="Runtime.AddSystem"/>.</summary>
public interface IFrameSystem
{
    void Tick();
}
