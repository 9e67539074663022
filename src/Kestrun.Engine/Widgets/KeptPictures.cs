namespace Kestrun.Engine.Widgets;

/// <summary>
/// Has a renderer keep the pictures that its branch shows as it keeps those made ready for a <see cref="Rehearsal"/>: when the
/// game asks for memory, they stay, so that the branch shows them again at once when it is next opened.
/// </summary>
public sealed class KeptPictures : Component;
