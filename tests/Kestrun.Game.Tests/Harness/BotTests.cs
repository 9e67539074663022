/*
 * Checks automated play at two points of the campaign: a seeded run through the first 16 levels,
 * and the verdict of Progress on level 220.
 */
namespace Kestrun.Game.Tests.Harness;

/// <summary>The whole campaign is too long for a test; the harness's campaign command plays it.</summary>
public sealed class BotTests
{
    [Fact]
    public void ANewPlayerGetsThroughTheFirstGuidesAndOntoTheSecondMap()
    {
        var run = new CampaignRun(seed: 7);

        run.Play(lastLevel: 16);

        Assert.Equal(Enumerable.Range(1, 16), run.Levels.Select(won => won.Level));
        Assert.All(BalanceTargets.Judge(run), target => Assert.True(target.IsMet, target.Text));
        Assert.Equal(2, run.Levels[^1].BuildLevel);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(109, true)]
    public void TheCampaignCountsAsWonOnlyWhenTheLastBossFalls(int mergeLevel, bool isWon)
    {
        // Levels 1 and 2 must get stuck, while 109 and 110 must win.
        using var game = new SavedGame(level: 220).OnSlot(0, mergeLevel).OnSlot(1, mergeLevel + 1).Start();
        var progress = new Progress();

        // Progress has to be polled, here before each of 60 game seconds.
        for (int second = 0; second < 60; second++, game.RunFor(1))
            progress.Update();

        Assert.Equal((isWon, !isWon), (progress.IsCampaignWon, progress.IsStuck));
    }
}
