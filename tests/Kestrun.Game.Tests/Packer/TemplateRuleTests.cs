/*
 * Spoils several of the game's own templates in memory, runs four content rules over them once,
 * and checks that each mistake is reported.
 */
using Kestrun.Packer;

namespace Kestrun.Game.Tests.Packer;

public sealed class TemplateRuleTests
{
    /// <summary>
    /// All changes are in force together, so none may set off or hide the message of another.
    /// ShopView is spoilt twice, in ways that different messages answer.
    /// </summary>
    private static readonly (string Asset, Action<SceneObject> Spoil, string Message)[] Mistakes =
    [
        ("OptionView", view => view.GetAllInChildren<Visual>(true).ForEach(part => part.TakesHits = false), "a blocker"),
        ("LevelstartView", view => view.Require<FadeGroup>().TakesHits = true, "start banner must let the pointer through"),
        ("MainFightView", view => view.Add<Image>().TakesHits = true, "empty area must let the pointer through"),
        ("ShopView", view => view.Add<UIDepth>().Order = 150, "The guide must draw above"),
        ("start", scene => scene.Find("PlayerCamera")!.Require<Camera>().Sees = ["effect"], "a held turret vanishes"),
        ("MapPlane3", plane => plane.Layer = Layers.Default, "'MapPlane3' with a collider"),
        ("haidao2", scene => scene.Find("terminus")!.Name = "base", "no 'terminus'"),
        ("ShopView", view => view.GetInChildren<Label>()!.MinSize = 20, "too small to read in the smallest window"),
    ];

    /// <summary>All are made at once, since reading the whole content takes a while.</summary>
    [Fact]
    public void EachMistakeInTheGamesOwnTemplatesIsReported()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        var content = new ContentSet(ContentFolder.OfTheGame());
        // A name may belong to assets of several types; exactly one of them must be a SceneObject.
        foreach (var (asset, spoil, _) in Mistakes)
            spoil(content.Named(asset).Select(found => found.Value).OfType<SceneObject>().Single());

        // Only these rules are run, so a mistake that another rule finds needs that rule added
        // here.
        IContentRule[] rules = [new PointerAndDepthRule(), new FirstSceneRule(), new MapsRule(), new ReadableTextRule()];
        foreach (var rule in rules)
            rule.Check(content);

        // Each text must fit exactly one problem, so a wording that is too general fails as well.
        Assert.All(Mistakes, mistake => Assert.Single(content.Problems.All, found => found.Message.Contains(mistake.Message)));
    }
}
