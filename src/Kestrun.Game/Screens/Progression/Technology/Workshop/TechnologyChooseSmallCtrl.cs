namespace Kestrun.Game.Screens.Progression;

/// <summary>The details of one card. The upgrade and dismantle windows read it from here after this one has closed.</summary>
public sealed class TechnologyChooseSmallCtrl()
    : WindowCtrl<TechnologyChooseSmallCtrl, TechnologyChooseSmallView>(T_UIItem.UID.TECHNOLOGYCHOOSESMALL_VIEW)
{
    public int id { get; private set; }

    /// <summary>The card came from the bag, so it can be dismantled. One from a slot can be changed instead.</summary>
    public bool isResolve { get; private set; }

    /// <summary>The free copies of a card from the bag.</summary>
    public int count { get; private set; }

    /// <summary>The slot that the card came from, or 0.</summary>
    public int curOpenIndex { get; private set; }

    public void SetData(int id, bool isResolve, int count, int curOpenIndex)
    {
        (this.id, this.isResolve, this.count, this.curOpenIndex) = (id, isResolve, count, curOpenIndex);
        mainView?.SetData(id, isResolve, count);
    }

    public override void BackView(object view)
    {
        base.BackView(view);
        mainView?.SetData(id, isResolve, count);
    }

    public void Clear() => (id, isResolve, count) = (0, false, 0);
}
