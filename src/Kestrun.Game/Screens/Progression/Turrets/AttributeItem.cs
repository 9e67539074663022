/*
 * Shows one attribute as texts over two bars. A row is filled through TryShow, which unpacks the
 * loosely typed data and passes it to SetData. The bars take their values from the row's own pair,
 * while the texts come from the entry at the same index in a separate list.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>An attribute in the upgrade window: its value and gain, over bars for now and for after the upgrade.</summary>
public sealed class AttributeItem : TurretRow
{
    private const float FullBar = 1000;

    private Slider sl_slidergreennext = null!;
    private Slider sl_slideryellowcurr = null!;
    private Label la_attributename = null!;
    private Label la_attributenum = null!;
    private Label la_attributenumadd = null!;

    public override void OnShow()
    {
        sl_slidergreennext = SwapSlider("sl_slidergreennext");
        sl_slideryellowcurr = SwapSlider("sl_slideryellowcurr");
        la_attributename = SwapText("la_attributename");
        la_attributenum = SwapText("la_attributenum");
        la_attributenumadd = SwapText("la_attributenum/la_attributenumadd");
    }

    public void SetData(AttributePair bars, int index, List<AttributePair> values)
    {
        // A value of 250 fills a quarter of the bar, 250 / 1000 = 0.25.
        sl_slidergreennext.Value = bars.After.GetValue() / FullBar;
        sl_slideryellowcurr.Value = bars.Before.GetValue() / FullBar;
        la_attributename.Text = values[index].Before.GetName();
        la_attributenum.Text = values[index].Before.ShowValue();
        la_attributenumadd.Text = values[index].GainText;
    }

    protected override bool TryShow(object?[] data)
    {
        // The list sits first in a nested array. A row with no entry at its index is refused, so
        // SetData never reads past the end.
        if (data is not [AttributePair bars, int index, object?[] and [List<AttributePair> values, ..], ..]
            || index >= values.Count)
            return false;
        SetData(bars, index, values);
        return true;
    }
}
