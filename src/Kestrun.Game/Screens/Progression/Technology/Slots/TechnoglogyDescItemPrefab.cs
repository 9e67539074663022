/*
 * Shows one bonus as its description and its amount, which BonusText ends with "s" for addTime and
 * "%" for other kinds, as in "12.5%".
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>One line of the summed bonuses.</summary>
public sealed class TechnoglogyDescItemPrefab : TechnologyRow
{
    [Setting] public Label? contentDesc { get; set; }
    [Setting] public Label? percentDesc { get; set; }

    public void SetData(string desc, float num, int standtype)
    {
        contentDesc?.Text = desc;
        percentDesc?.Text = TechnologyCards.BonusText(num, (T_science.STANDUP_TYPE)standtype);
    }
}
