/*
 * Holds the widgets of a card's details and draws a config row into them, while
 * TechnologyChooseSmallView binds the buttons and chooses which of them show.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The widgets of a card's details.</summary>
public sealed class TechnologyChooseSmallPrefab : Component
{
    [Setting] public Image img_icon_bg { get; set; } = null!;
    [Setting] public Image img_icon { get; set; } = null!;
    [Setting] public Label txt_name { get; set; } = null!;
    [Setting] public Label txt_level { get; set; } = null!;
    [Setting] public Label txt_desc { get; set; } = null!;
    [Setting] public SceneObject go_max_level { get; set; } = null!;
    [Setting] public SceneObject btn_close { get; set; } = null!;
    [Setting] public SceneObject btn_change { get; set; } = null!;
    [Setting] public SceneObject btn_upgrade { get; set; } = null!;
    [Setting] public SceneObject btn_resolve { get; set; } = null!;

    public void Show(T_science science)
    {
        TechnologyCards.Draw(science, img_icon, img_icon_bg, txt_name, txt_level, txt_desc);
        // A compose cost of 0 marks a card that has no further level. The view's Upgrade refuses
        // on the same value, so the two tests must stay in step.
        go_max_level.SetActive(science.Science_compose_cost == 0);
    }
}
