namespace Kestrun.Engine.Tests.Widgets;

public class RehearsalTests : WidgetFixture
{
    /// <summary>
    /// A rehearsed window names every picture that its opening may show, switched off or scrolled out of sight, so that all are
    /// made ready; none of them is drawn or hit, and a branch that is switched off outside a rehearsal is left out.
    /// </summary>
    [Fact]
    public void ARehearsalNamesItsHiddenAndScrolledPicturesButNothingTakesHits()
    {
        SceneObject window = Box(600, 400, name: "window").Owner;
        window.Add<Rehearsal>();
        var face = Make<Image>(100, 100, window, "face");
        face.TakesHits = true;
        var flash = Make<Image>(100, 100, window, "flash");
        flash.Owner.SetActive(false);
        var under = Make<Image>(50, 50, flash.Owner, "under the flash");
        var list = Make<ScrollView>(400, 300, window, "list");
        list.Owner.Add<ClipArea>();
        list.Content = Box(400, 2000, list.Owner);
        var far = Make<Image>(80, 80, list.Content.Owner, "far down the list");
        far.Owner.LocalPosition = new Vector3(0, -900, 0);
        var off = Make<Button>(100, 100, window, "switched-off button");
        off.Owner.SetActive(false);
        var shown = Make<Image>(100, 100, name: "shown elsewhere");
        shown.Owner.LocalPosition = new Vector3(-700, 0, 0);
        var hidden = Make<Image>(100, 100, name: "hidden elsewhere");
        hidden.Owner.SetActive(false);
        Runtime.Tick();

        var entries = Runtime.Get<WidgetTree>().Collect().ToArray().ToDictionary(entry => entry.Component, entry => entry.Context);
        foreach (Image picture in (Image[])[face, flash, under, far])
            Assert.True(entries[picture] is { Rehearsed: true, Alpha: 0, TakesHits: false }, picture.Owner.Name);
        Assert.True(entries[far].Clip.Intersect(far.Placement.ScreenRect).IsEmpty);
        Assert.False(entries.ContainsKey(off));
        Assert.False(entries.ContainsKey(hidden));
        Assert.False(entries[shown].Rehearsed);
        Assert.Null(Pointers.HitAt(face.Placement.ScreenRect.Center));
    }
}
