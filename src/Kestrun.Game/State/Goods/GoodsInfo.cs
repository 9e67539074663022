namespace Kestrun.Game.State;

/// <summary>The held count of one turret card; its id is the item id.</summary>
public sealed class GoodsInfo : ModuleInfo
{
    public static List<GoodsInfo> DefaultData() =>
        [new() { id = ItemId.PlacingToolCard, count = 1 }, new() { id = ItemId.BuilderCard, count = 1 }];

    internal override bool FitToTables() => SaveRepair.IsKnown(Config.Item, id, Config.Item.HasData(id));
}
