/*
 * Describes the rewards of map events, grouped by Event_ID, so that an event can offer several
 * weighted rewards.
 */
namespace Kestrun.Game.Configuration;

/// <summary>A reward of a map event.</summary>
public sealed class T_eventMap : TableRow<T_eventMap>
{
    public int Event_ID;
    public int Event_reward_order;
    public EVENT_REWARD_TYPE Event_reward_type;
    public int Event_reward_weight;
    public int Event_reward_SKILLmagic_ID;
    public int Event_reward_item_type;
    public int[] Event_reward_item_num = [];

    /// <summary>What an event gives.</summary>
    public enum EVENT_REWARD_TYPE
    {
        /// <summary>
        /// The zero value, which Event_reward_type holds in a new row until it is set.
        /// </summary>
        NONE = 0,
        ITEM = 1,
        SKILL = 2,
    }
}

public sealed class T_eventMapMgr() : ListTable<int, T_eventMap>(row => row.Event_ID);
