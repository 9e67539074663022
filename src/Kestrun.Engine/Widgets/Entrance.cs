namespace Kestrun.Engine.Widgets;

/// <summary>
/// Marks a branch that comes on screen over a world that stands still from then on. The first frame drawn after it came
/// may draw the world anew, to hold its picture, and leave the branch for the next frame, which shows the held picture:
/// the world and a whole window in one frame had cost software GL up to two battle frames.
/// </summary>
public sealed class Entrance : Component
{
    /// <summary>The frame in which the branch was first drawn, or none since it came on screen.</summary>
    public long? FirstDrawn { get; private set; }

    /// <summary>Whether that frame left the branch out.</summary>
    public bool WaitedAFrame { get; private set; }

    /// <summary>Whether the branch has not been drawn since it came, or only in the current frame.</summary>
    public bool IsEntering => FirstDrawn is not { } frame || frame == Time.Frame;

    /// <summary>The frame in which the branch came on screen.</summary>
    public long Arrived { get; private set; }

    /// <summary>Marks the branch as come on screen anew, in this frame.</summary>
    public void Enter() => (Arrived, FirstDrawn) = (Time.Frame, null);

    /// <summary>
    /// Notes a drawing of the current frame: the first one decides whether the branch waits for the next frame, and every
    /// other drawing of the frame does as it did. Only a branch that came in this frame or the one before may wait: one that
    /// came while no frame was drawn, as before a picture is taken, is drawn at once.
    /// </summary>
    /// <returns>Whether this drawing leaves the branch out.</returns>
    internal bool Admit(bool waits)
    {
        if (FirstDrawn is null)
            (FirstDrawn, WaitedAFrame) = (Time.Frame, waits && Time.Frame - Arrived <= 1);
        return WaitedAFrame;
    }
}
