namespace Kestrun.Game.Tests.Screens;

/// <summary>
/// The unseen copies of windows that loading fills as their openings would, so that their pictures are made ahead.
/// </summary>
public sealed class UnseenCopyTests
{
    private const int Level = 12;

    public static TheoryData<T_UIItem.UID> FilledWindows =>
        [T_UIItem.UID.TURRET_VIEW, T_UIItem.UID.SIGNIN_VIEW, T_UIItem.UID.SHOP_VIEW, T_UIItem.UID.MISSION_VIEW];

    /// <summary>
    /// A copy holds every picture that the opening shows, and filling it changes nothing in the game: not the save, not the
    /// game's dice, which the daily gifts roll their counts with, and not the seeds that emitters take as they wake.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilledWindows))]
    public void ACopyHoldsThePicturesOfTheOpeningAndLeavesTheGameAsItWas(T_UIItem.UID id)
    {
        (int, Particle) untouched;
        using (GameDriver game = new SavedGame(Level).Start())
            untouched = NextDice(game);

        using (GameDriver game = new SavedGame(Level).Start())
        {
            (string, long) saved = (Preferences.Store.ToJson(), Preferences.Store.Revision);
            SceneObject copy = Fill(id);
            Assert.Equal(saved, (Preferences.Store.ToJson(), Preferences.Store.Revision));
            Assert.Equal(untouched, NextDice(game));

            UIManager.Instance.OpenPanel(id);
            game.Tick();
            SceneObject window = UIManager.Instance.GetUI(id)!.Owner;
            HashSet<Sprite> shown =
                [.. window.SelfAndDescendants().Where(part => part.ActiveInHierarchy).Select(Picture).OfType<Sprite>()];
            // What the window's code puts in it: the turrets' and gifts' icons, the missions' rows.
            Assert.Contains(shown, sprite => !Pictures(Template(id)).Contains(sprite));
            Assert.Subset(Pictures(copy), shown);
        }
    }

    public static TheoryData<T_UIItem.UID> WindowsWithFilledText => [T_UIItem.UID.SHOP_VIEW, T_UIItem.UID.MISSION_VIEW];

    /// <summary>
    /// A copy shows every glyph of the opening's text, at its size, weight and outline, though the shop's opening rolls the
    /// technology cards that it offers; and it leaves no timer behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowsWithFilledText))]
    public void ACopyShowsEveryGlyphOfItsOpening(T_UIItem.UID id)
    {
        using GameDriver game = new SavedGame(Level).Start();
        int timers = TimerManager.instance.Count;
        HashSet<(int, float, FontWeight, float)> rehearsed = [.. Glyphs(Fill(id), hidden: true)];
        Assert.Equal(timers, TimerManager.instance.Count);

        UIManager.Instance.OpenPanel(id);
        game.Tick();
        var shown = Glyphs(UIManager.Instance.GetUI(id)!.Owner, hidden: false).ToHashSet();
        Assert.Contains(shown, glyph => glyph.Item1 is >= '0' and <= '9');
        Assert.Subset(rehearsed, shown);
    }

    /// <summary>The glyphs of the labels, by code point, font size, weight and outline.</summary>
    private static IEnumerable<(int, float, FontWeight, float)> Glyphs(SceneObject window, bool hidden) =>
        from part in window.SelfAndDescendants()
        where hidden || part.ActiveInHierarchy
        let label = part.Get<Label>()
        where label is { Enabled: true } && label.Text.Length > 0
        from glyph in label.Layout.Glyphs.ToArray()
        where glyph.CodePoint > ' '
        select (glyph.CodePoint, label.Layout.FontSize, label.Weight, label.Outline);

    private static Sprite? Picture(SceneObject part) => part.Get<Image>() is { Enabled: true } image ? image.Sprite : null;

    private static HashSet<Sprite> Pictures(SceneObject window) =>
        [.. window.SelfAndDescendants().Select(Picture).OfType<Sprite>()];

    private static SceneObject Template(T_UIItem.UID id)
    {
        T_UIItem row = Config.UIItem.GetData(id)!;
        return CoreMgr.assetBundle.LoadGameObject(BundleName.WindowPrefix + row.Assetbundle,
            row.Res.Replace(row.Assetbundle + "/", ""))!;
    }

    /// <summary>A copy of the window's template, filled as loading fills it.</summary>
    private static SceneObject Fill(T_UIItem.UID id)
    {
        SceneObject copy = Template(id).Clone(UIManager.Instance.GetChildLayer);
        copy.Add<Rehearsal>();
        Action<SceneObject> fill = id switch
        {
            T_UIItem.UID.TURRET_VIEW => TurretView.Rehearse,
            T_UIItem.UID.SIGNIN_VIEW => SigninView.Rehearse,
            T_UIItem.UID.MISSION_VIEW => MissionView.Rehearse,
            _ => ShopView.Rehearse,
        };
        fill(copy);
        return copy;
    }

    /// <summary>The game's next random number, and the first spark of an emitter that wakes next.</summary>
    private static (int, Particle) NextDice(GameDriver game)
    {
        int number = Runtime.Current.Random.Next();
        var sparks = new SceneObject("sparks").Add(new ParticleEmitter { Burst = 1, Speed = [1, 9], Angle = [0, 360] });
        sparks.Play();
        game.Tick();
        return (number, sparks.Sample(0));
    }
}
