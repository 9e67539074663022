/*
 * Checks how windows open, close, pause the battle and queue up, in a started game. Most tests
 * adjust the login window's configuration row, open it through LoginCtrl beside a message box, and
 * look at UIManager, WindowsQueue or the pause flag. The row has to be changed before the opening
 * that should obey it. Some effects are read only after a tick, because they are not expected
 * within the call itself. The last tests cover pooled list items and a paged scroll view.
 */
using UID = Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Game.Tests.Framework;

public sealed class WindowTests : IDisposable
{
    private readonly GameDriver game = FrameworkGame.Start();

    private static LoginCtrl Login => LoginCtrl.Instance;

    private static T_UIItem LoginRow => Config.UIItem[UID.LOGIN];

    private static bool IsPaused => Runner.isGameStop;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Type picks the layer and whether other windows stay. ClearLevel decides for type 2 whether
    /// the closed view is kept: 0 builds a new one, 1 shows the old one again. Type 0 is reused
    /// even at 0 and raises no close event.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "ChildUI", false, true, 0)]
    [InlineData(1, 0, "ChildUI", false, false, 1)]
    [InlineData(2, 0, "MainUI", true, false, 1)]
    [InlineData(2, 1, "MainUI", true, true, 1)]
    [InlineData(3, 0, "TipsLayer", false, false, 1)]
    public void AWindowFollowsItsRow(int type, int clearLevel, string layer, bool othersStay, bool isReused, int closeEvents)
    {
        (LoginRow.Type, LoginRow.ClearLevel) = (type, clearLevel);
        int closes = 0;
        // The listener is in place before the box opens, so it would count the box too. Type 0
        // pushes the box aside and still ends at 0, which shows that being pushed aside raises no
        // UI_CLOSE.
        CoreMgr.events.AddEventListener(EventMsg.UI_CLOSE, (_, _) => closes++);
        MessageBoxCtrl.Instance.ShowBox("body", "title");

        Login.OpenWindow();
        LoginView view = Login.mainView!;
        Assert.Equal(layer, view.Owner.Parent!.Name);
        Assert.Equal(othersStay, UIManager.Instance.GetIsShow(UID.MESSAGE_BOX_WINDOW));

        Login.Close();
        Assert.False(view.Owner.ActiveInHierarchy);
        Assert.Equal(closeEvents, closes);
        Login.OpenWindow();
        Assert.Equal(isReused, Login.mainView == view);
        Assert.True(Login.mainView!.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("hidden")]
    [InlineData("pushed aside")]
    [InlineData("destroyed")]
    public void TheBattleResumesWhenTheLastPausingWindowGoes(string how)
    {
        LoginRow.IsShowBlue = Config.UIItem[UID.MESSAGE_BOX_WINDOW].IsShowBlue = true;
        // The cases "closed" and "hidden" both end in Login.Close and differ only in this value.
        LoginRow.ClearLevel = how == "hidden" ? 1 : 0;
        Login.OpenWindow();
        MessageBoxCtrl.Instance.ShowBox("body", "title");
        // One of two pausing windows goes first. The battle must still stand, so a closing window
        // may not simply clear the pause.
        MessageBoxCtrl.Instance.msgWindow!.OnClose();
        game.Tick();
        Assert.True(IsPaused);

        Action remove = how switch
        {
            "pushed aside" => UIManager.Instance.RemoveAll,
            "destroyed" => Login.mainView!.Owner.Destroy,
            _ => Login.Close,
        };
        remove();
        game.Tick();

        Assert.False(IsPaused);
    }

    [Theory]
    [InlineData("NoSuchTemplate", "LoginView", "assetbundle null")]
    [InlineData("LoginView", "NoSuchView", "找不到对应的CLASS")]
    [InlineData("LoginView", "", "类名是空的")]
    public void AWindowThatCannotOpenLeavesTheGamePlayable(string template, string viewClass, string error)
    {
        (LoginRow.Res, LoginRow.Clazz, LoginRow.IsShowBlue) = (template, viewClass, true);
        game.ExpectError(error);

        Login.OpenWindow();

        // The row asks for a pause, yet a failed opening must log its error once, leave the battle
        // running and put no half-built view into the main layer.
        Assert.Equal((1, false), (game.CountLogged(error), IsPaused));
        Assert.Empty(UIManager.Instance.GetMainLayer.Children);
    }

    [Fact]
    public void ClosingAWindowThatHoldsTheBattleCollectsYoungObjects()
    {
        LoginRow.IsShowBlue = true;
        Login.OpenWindow();
        // Read after the opening, so that collections during the loading of the window do not
        // count.
        int collections = GC.CollectionCount(0);

        Login.Close();
        game.Tick();

        Assert.True(GC.CollectionCount(0) > collections);
    }

    [Fact]
    public void AWindowDestroyedByOtherMeansBlocksNothing()
    {
        Login.OpenWindow();
        // The view goes without Login.Close. If its entry stayed in UIList, the queue would take
        // the screen for occupied and the window below would not open.
        Login.mainView!.Owner.Destroy();

        WindowsQueue.Instance.Enqueue(Login.OpenWindow);
        game.Tick();

        Assert.Same(Login.mainView, Assert.Single(UIManager.Instance.UIList));
    }

    [Fact]
    public void AWindowReopenedByTheQueueKeepsItsViewAndItsCloseAction()
    {
        List<string> closed = [];
        foreach (string name in new[] { "first", "second" })
        {
            // The first entry opens at once and the second waits for the window to close. Its name
            // travels in the arguments array, and the close action is set after OpenWindow, on the
            // window that is then open.
            WindowsQueue.Instance.Enqueue(arguments =>
            {
                Login.OpenWindow();
                Login.CallBack = () => closed.Add((string)arguments![0]!);
            }, [name]);
        }

        Login.Close();
        game.Tick();
        // Closing runs the first action and lets the queue open the same window again. The second
        // action must survive that closing and not run with it.
        Assert.Equal(["first"], closed);
        Login.Start();
        game.Click("StartButton");
        Assert.Equal(["first", "second"], closed);
        Assert.Null(Login.mainView);
    }

    [Fact]
    public void TheQueueWaitsForABareScreenAndForItsBlockToLift()
    {
        WindowsQueue queue = WindowsQueue.Instance;
        List<int> opened = [];
        TipsLogCtrl.instance.ShowMsg("Toasts do not count.");
        queue.prohibitDequeue = true;
        queue.Enqueue(_ => opened.Add(1));
        queue.Enqueue(_ => opened.Add(2));
        queue.Dequeue();
        queue.prohibitDequeue = false;
        // The block is lifted and a toast does not occupy the screen, so 0 opens at once, ahead of
        // 1 and 2. Lifting the block alone did not start them.
        queue.Enqueue(_ => opened.Add(0));
        Login.OpenWindow();
        MessageBoxCtrl.Instance.ShowBox("body", "title");

        Login.Close();
        Assert.Equal([0], opened);
        // Closing the login window released nothing, as the box was still open. Now the screen is
        // bare and one entry follows; 2 stays queued.
        MessageBoxCtrl.Instance.msgWindow!.OnClose();
        Assert.Equal([0, 1], opened);
    }

    [Fact]
    public void AViewsListenersGoWithIt()
    {
        int calls = 0;
        Login.OpenWindow();
        Login.mainView!.AddEventListener(EventMsg.DAILYDATA_UPDATE, (_, _) => calls++);

        // The listener was added under DAILYDATA_UPDATE, and raising MISSIONDATA_UPDATE must reach
        // it. Only the raise before the closing counts.
        CoreMgr.events.DispatchEvent(EventMsg.MISSIONDATA_UPDATE);
        Login.Close();
        CoreMgr.events.DispatchEvent(EventMsg.MISSIONDATA_UPDATE);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ListsReuseTheirItemsAndStaggerLongChanges()
    {
        Login.OpenWindow();
        LoginView owner = Login.mainView!;
        List<Item> items = [];
        long timer = 0;

        UIUtil.CreateObjectPool([0, 1, 2, 3, 4], items, owner.Owner, "TipsLogView", BundleName.General, owner);
        Item[] made = [.. items];
        // Three values need three of the five items: the first three are refilled in place and the
        // rest are switched off.
        UIUtil.CreateObjectPool([7, 8, 9], items, owner.Owner, "TipsLogView", BundleName.General, owner);
        Assert.Equal(made[..3], items);
        Assert.Equal([7, 8, 9], items.Select(item => item.Value));
        Assert.False(made[4].Owner.ActiveSelf);

        int[] many = [.. Enumerable.Range(0, 25)];
        UIUtil.CreateObjectPool(many, items, owner.Owner, "TipsLogView", BundleName.General, owner, ref timer);
        // With a timer the change is spread out: 13 items stand at once, and the other 12 follow
        // within 1.3 seconds.
        Assert.Equal(13, items.Count);
        game.RunFor(1.3);
        Assert.Equal(many, items.Select(item => item.Value));

        // A refill in the middle of a slow hand-back must not count items that are back in the pool.
        UIUtil.CollectObject(items, ref timer);
        game.RunFor(0.5);
        UIUtil.CreateObjectPool(many, items, owner.Owner, "TipsLogView", BundleName.General, owner, ref timer);
        game.RunFor(2);
        Assert.Equal(many, owner.Owner.GetAllInChildren<Item>().Select(item => item.Value));
        // OnShow ran once for each item despite the refills, so reuse goes through OnData alone.
        Assert.All(items, item => Assert.Equal(1, item.SetUps));
    }

    [Fact]
    public void APageViewTurnsOnePageForEachDrag()
    {
        var viewport = new SceneObject("Pages", UIManager.Instance.GetMainLayer);
        viewport.Add<Image>().Placement.Size = new Vector2(400, 300);
        Placement content = Placement.Of(new SceneObject("Content", viewport));
        content.Size = new Vector2(2000, 300);
        for (int i = 0; i < 5; i++)
            _ = new SceneObject("Page", content.Owner);
        ScrollView scroll = viewport.Add(new ScrollView { Content = content, Horizontal = true, Vertical = false });
        PageView pages = viewport.Add<PageView>();
        pages.ResetContent();
        pages.pageTo(1);

        // The drag covers 1000 units against a page width of 400, but may turn one page only.
        game.Drag(new Vector2(1100, 540), new Vector2(100, 540));
        game.RunFor(1);

        Assert.Equal(2, pages.currentPageIndex);
        // Pages count from 0. Five pages of 400 in a view of 400 leave 1600 to scroll, and page 2
        // starts at 800, which is half.
        Assert.Equal(0.5, scroll.HorizontalPosition, 0.001);
    }

    private sealed class Item : UIViewBase
    {
        public int SetUps { get; private set; }

        public int Value { get; private set; }

        public override void OnShow() => SetUps++;

        /// <summary>
        /// The cast unboxes an int and throws for any other type of value.
        /// </summary>
        public override void OnData(object?[] data) => Value = (int)data[0]!;
    }
}
