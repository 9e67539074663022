/*
 * Writes an attribute's name, and its value with the next gain in a single label, where a colour
 * tag turns only the gain green. TryShow unpacks the row's data for SetData.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>An attribute in the detail panel: its value and, in green, the next level's gain.</summary>
public sealed class AttributeItem3 : TurretRow
{
    private Label la_name = null!;
    private Label la_currValue = null!;

    public override void OnShow()
    {
        la_name = SwapText("la_name");
        la_currValue = SwapText("la_currValue");
    }

    public void SetData(AttributePair pair, int index)
    {
        la_name.Text = pair.Before.GetName();
        // When nothing changes, GainText is empty and only the value is seen.
        la_currValue.Text = $"{pair.Before.ShowValue()}  <color=#{Color.Green.ToHex()}>{pair.GainText}</color>";
    }

    protected override bool TryShow(object?[] data)
    {
        if (data is not [AttributePair pair, int index, ..])
            return false;
        SetData(pair, index);
        return true;
    }
}
