/*
 * Draws the dismantle window for a number of copies. The card is the one that
 * TechnologyChooseSmallCtrl still holds from the details window, so its id must be set before Show
 * runs. Show rewrites the question, the gain and the number together, because all three depend on
 * the count.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The widgets of the dismantle window.</summary>
public sealed class TechnologyResolvePrefab : Component
{
    [Setting] public SceneObject btn_close { get; set; } = null!;

    /// <summary>One copy fewer.</summary>
    [Setting] public SceneObject btn_obb { get; set; } = null!;
    [Setting] public SceneObject btn_add { get; set; } = null!;
    [Setting] public SceneObject btn_max { get; set; } = null!;
    [Setting] public SceneObject btn_cancel { get; set; } = null!;
    [Setting] public SceneObject btn_enter { get; set; } = null!;
    [Setting] public Image? img_icon_bg { get; set; }
    [Setting] public Image? img_icon { get; set; }

    /// <summary>The question.</summary>
    [Setting] public Label? txt_name { get; set; }
    [Setting] public Label? txt_gain { get; set; }
    [Setting] public Label? txt_num { get; set; }

    /// <summary>The debris for so many copies. It is shown with its fraction, and paid without.</summary>
    public static float Gain(T_science card, int count) =>
        ((TechnologyDataCtrl.Instance.technologyData.resolve_percent / 100f) + 1) * (count * card.Science_resolve);

    public void Show(int count)
    {
        T_science card = Config.science[TechnologyChooseSmallCtrl.Instance.id];
        string copies = Config.tips.Format(T_tips.UID.tips_tech_dispel, count, card.Level, card.Science_name);
        // The name is left out because txt_name carries the whole question.
        TechnologyCards.Draw(card, img_icon, img_icon_bg, name: null);
        txt_name?.Text = $"Sure to dismantle<color=#00FF06>{copies}</color>?";
        // With a resolve_percent of 15 and a Science_resolve of 7, one copy gives 1.15 * 7 and
        // reads "+8.05".
        txt_gain?.Text = $"+{Gain(card, count):G7}";
        txt_num?.Text = $"{count}";
    }
}
