/*
 * Holds notification texts, in a table keyed by the occasion itself instead of a plain number.
 */
namespace Kestrun.Game.Configuration;

/// <summary>The text of a local notification.</summary>
public sealed class T_push : TableRow<T_push>
{
    public PUSH_KEY Push_key;
    public string Title = "";
    public string Content = "";
    public string Textright = "";

    /// <summary>The occasions for a notification.</summary>
    public enum PUSH_KEY
    {
        /// <summary>
        /// The zero value, so a row whose Push_key was not set has this as its key.
        /// </summary>
        NONE = 0,
        push_energy_full = 1,
        push_rare_chest_ready = 2,
        push_idle_10 = 3,
        push_idle_22 = 4,
        push_idle_72 = 5,
    }
}

public sealed class T_pushMgr() : RowTable<T_push.PUSH_KEY, T_push>(row => row.Push_key);
