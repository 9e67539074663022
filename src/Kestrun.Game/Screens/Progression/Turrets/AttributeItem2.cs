/*
 * Shows an attribute's old value beside its gain and, on PlayAnimation, counts the gain into the
 * value while its label slides across. SetData keeps the pair that PlayAnimation reads later. Both
 * rewind first, so a reused row or a replay starts from rest.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>An attribute in the success window, whose gain counts up into its value.</summary>
public sealed class AttributeItem2 : TurretRow
{
    private const float CountSeconds = 0.25f;

    private Label la_attributename = null!;
    private Label la_attributenum = null!;
    private Label la_attributeadd = null!;
    private Vector3 po;
    private AttributePair? shown;
    private Sequence? counting;

    public override void OnShow()
    {
        la_attributename = SwapText("la_attributename");
        la_attributenum = SwapText("la_attributenum");
        la_attributeadd = SwapText("la_attributeadd");
        // The gain label's resting place, read before any animation moves it; Rewind returns the
        // label here.
        po = la_attributeadd.Owner.Offset;
    }

    public void SetData(AttributePair pair, int index)
    {
        shown = pair;
        Rewind();
        la_attributename.Text = pair.Before.GetName();
        la_attributenum.Text = pair.Before.ShowValue();
        la_attributeadd.Text = pair.GainText;
    }

    public void PlayAnimation()
    {
        Rewind();
        // Without a pair, or with a change of 0 or below, the row stays rewound with the texts
        // from SetData.
        if (shown?.After.Difference(shown.Before) is not (> 0 and float gain))
            return;
        float start = shown.Before.GetValue();
        la_attributenum.Owner.LocalScale = new Vector3(1.2f);
        counting = new Sequence(Owner)
            .Append(Tween.To(() => 0f, ShowCount, gain, CountSeconds))
            .Join(la_attributeadd.Owner.MoveLocalTo(la_attributenum.Owner.LocalPosition, CountSeconds))
            .AppendCallback(() =>
            {
                la_attributeadd.Owner.SetActive(false);
                la_attributenum.Owner.LocalScale = Vector3.One;
                AudioManager.instance.PlaySound(SoundId.AttributeUp);
            });

        void ShowCount(float counted)
        {
            // The two numbers keep the same sum before rounding: from 100 with a gain of 20,
            // halfway shows 110 and 10.
            la_attributenum.Text = Whole(start + counted);
            la_attributeadd.Text = Whole(gain - counted);
        }
    }

    /// <summary>Takes the row off its list. It replaces the component's operation, so that the row can be used again.</summary>
    public new void Remove() => Owner.SetActive(false);

    protected override bool TryShow(object?[] data)
    {
        if (data is not [AttributePair pair, int index, ..])
            return false;
        SetData(pair, index);
        return true;
    }

    /// <summary>
    /// MathF.Round takes halves to the even neighbour, so 2.5 becomes 2.
    /// </summary>
    private static string Whole(float value) => MyUtil.ToNumUnit($"{(long)MathF.Round(value)}");

    private void Rewind()
    {
        // The running sequence is killed before the reset, or its tweens would go on moving the
        // labels away from rest.
        counting?.Kill();
        la_attributenum.Owner.LocalScale = Vector3.One;
        la_attributeadd.Owner.Offset = po;
        la_attributeadd.Owner.SetActive(true);
    }
}
