namespace Kestrun.Game.Framework;

// A missing child is a fault of the template: it is logged and gives null, but views are spared a check on every lookup.
public abstract partial class UIViewBase
{
    public bool HasChild(string name) => Owner.Find(name) is not null;

    /// <summary>The descendant at a path such as "Body/BtnList/OkBtn", active or not.</summary>
    public SceneObject SwapChild(string name)
    {
        SceneObject? child = Owner.Find(name);
        if (child is null)
            Loger.Error("child is not find, name:" + name);
        return child!;
    }

    /// <summary>A component of the descendant at a path.</summary>
    public T Swap<T>(string name) where T : class => SwapChild(name)?.Get<T>()!;

    public Placement SwapRectTransform(string name) => SwapChild(name) is { } child ? Placement.Of(child) : null!;

    public RowLayout SwapHLayoutGroup(string name) => Swap<RowLayout>(name);

    public ColumnLayout SwapVLayoutGroup(string name) => Swap<ColumnLayout>(name);

    public Button SwapButton(string name) => Swap<Button>(name);

    public RawImage SwapRawImage(string name) => Swap<RawImage>(name);

    public TextField SwapInputField(string name) => Swap<TextField>(name);

    public Label SwapText(string name) => Swap<Label>(name);

    public Slider SwapSlider(string name) => Swap<Slider>(name);

    public ToggleGroup SwapToggleGroup(string name) => Swap<ToggleGroup>(name);

    public Toggle SwapToggle(string name) => Swap<Toggle>(name);

    public Image SwapImage(string name) => Swap<Image>(name);

    /// <inheritdoc cref="SwapView{T}(SceneObject)"/>
    public T SwapView<T>(string name) where T : UIViewBase, new() => SwapChild(name) is { } child ? SwapView<T>(child) : null!;

    /// <summary>The object's sub-view, attached if missing and set up in any case.</summary>
    public T SwapView<T>(SceneObject obj) where T : UIViewBase, new()
    {
        T view = obj.GetOrAdd<T>();
        view.OnShow();
        view.SetParent(this);
        return view;
    }

    /// <summary>A descendant's component, attached if missing.</summary>
    public T SwapTool<T>(string name) where T : Component, new() => SwapChild(name)?.GetOrAdd<T>()!;

    /// <summary>Attaches a further component on every call.</summary>
    public T SwapTool<T>(SceneObject obj) where T : Component, new() => obj.Add<T>();
}
