namespace Kestrun.Harness;

/// <summary>What a player does between guides, to get from one to the next quickly.</summary>
public static class TutorialPlay
{
    private static readonly string[] WaysOut =
    [
        "go_confirmButton", "btn_confirm", "btn_Chest", "highlightobject/btn", "go_close", "btn_close", "btn_back",
        "go_escbutton", "go_escButton", "OkBtn", "confirmButton",
    ];

    /// <summary>Presses the way out of a window that waits for the player, if one can be reached.</summary>
    public static void CloseWhatIsOpen(this GameDriver game)
    {
        bool isCovered = !UIManager.Instance.GetIsMainShow() || WindowsQueue.Instance.prohibitDequeue;
        if (isCovered && WaysOut.FirstOrDefault(game.CanClick) is { } way)
            game.Click(way);
    }

    /// <summary>Wins with borrowed strength, and closes whatever opens.</summary>
    public static void PlayOn(this GameDriver game)
    {
        int top = Config.towerUpgrade.itemData.Count;
        foreach (TurretActor turret in MainGameMgr.instance.GetMapTurret().Where(turret => turret.getNowLevel < top))
            turret.SetUpLevel(top);
        game.CloseWhatIsOpen();
    }
}
