/*
 * Reveals a turret in two stages that share the sequence of the base class. Show resets the parts
 * and lays out the whole reveal, but leaves it frozen at time scale 0; SetData fills in the turret
 * and lets it run, so SetData has to come after Show. Confirming drops the reveal, flies the
 * turret to the collection marker and closes the window when it arrives.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>Presents a new turret: it leaps onto its base, and flies off to the collection when the player confirms.</summary>
public sealed class TurretUnlockView : SequencedWindow
{
    private const string NameBlock = "go_animation5/go_animation1";
    private const string Lines = "go_namation4";
    private const int Qualities = 4;
    private const float FlightSeconds = 1;

    /// <summary>
    /// Both description lines start from this one point and part from there towards their own
    /// markers.
    /// </summary>
    private static readonly Vector3 LineStart = new(0, 160, 0);

    private SceneObject go_animation5 = null!;
    private SceneObject go_animation1 = null!;
    private SceneObject go_namation4 = null!;
    private SceneObject go_turreticon = null!;
    private SceneObject go_tarLin1 = null!;
    private SceneObject go_tarLin2 = null!;
    private SceneObject go_iconTar = null!;
    private FadeGroup group = null!;
    private Label la_turretname = null!;
    private Label la_leftdesc = null!;
    private Label la_rightdesc = null!;
    private Label la_rightdesc2 = null!;
    private Image sp_turrettype = null!;
    private Image sp_line1 = null!;
    private Image sp_line2 = null!;

    /// <summary>
    /// The parts that are made transparent at the reset and faded in together later. Both steps
    /// read this list, so a visual added here gets both. It is built from the fields at each use
    /// and is valid only after OnShow.
    /// </summary>
    private Visual[] LineVisuals => [sp_line1, sp_line2, la_leftdesc, la_rightdesc, la_rightdesc2, sp_turrettype];

    public override void OnShow()
    {
        base.OnShow();
        go_animation5 = SwapChild("go_animation5");
        go_animation1 = SwapChild(NameBlock);
        la_turretname = SwapText(NameBlock + "/la_turretname");
        // The fade group sits on the turret's own object, so fading the group fades whichever
        // model is active beneath it.
        group = Swap<FadeGroup>("stage/go_turreticon");
        go_turreticon = group.Owner;
        go_namation4 = SwapChild(Lines);
        go_tarLin1 = SwapChild(Lines + "/go_tarLin1");
        go_tarLin2 = SwapChild(Lines + "/go_tarLin2");
        sp_line1 = SwapImage(Lines + "/go_line1");
        la_leftdesc = SwapText(Lines + "/go_line1/la_leftdesc");
        sp_turrettype = SwapImage(Lines + "/go_line1/sp_turrettype");
        sp_line2 = SwapImage(Lines + "/go_line2");
        la_rightdesc = SwapText(Lines + "/go_line2/la_rightdesc");
        la_rightdesc2 = SwapText(Lines + "/go_line2/la_rightdesc2");
        go_iconTar = SwapChild("go_iconTar");
        AddBtnClickListener(SwapChild("go_animation5/go_confirmButton"), OnClick);
    }

    public override void Show()
    {
        AnimationInit();
        AudioManager.instance.PlaySound(SoundId.Unlock);
    }

    /// <summary>Fills in the turret and plays the reveal.</summary>
    /// <param name="id">The item id of the turret's card; any other id changes nothing, and the reveal does not start.</param>
    public void SetData(int id)
    {
        // The id must name an item of the card type, and that card must lead to a tower row at
        // level 1. If either fails, the return comes before the time scale is raised, and the
        // reveal stays frozen.
        if (Config.Item.GetData(id) is not { ItemType: T_Item.ITEMTYPE.card } card
            || Config.tower.GetData(card.TypeScript, 1) is not { } row)
            return;
        la_turretname.Text = QualityName.Of(row);
        // Leaves one base visible, the one numbered like Science_type2: a value of 3 shows
        // go_base3 and hides the other three.
        for (int quality = 1; quality <= Qualities; quality++)
            SwapChild($"{NameBlock}/base/go_base{quality}").SetActive(quality == row.Science_type2);
        // With Science_type 2 and Science_type2 3 the name is towr_2_3; the child so named is
        // switched on and its siblings off.
        string model = $"towr_{row.Science_type}_{row.Science_type2}";
        foreach (SceneObject child in go_turreticon.Children)
            child.SetActive(child.Name == model);

        // The left text and the type picture are children of this line, so an empty icon name
        // hides all three.
        sp_line1.Owner.SetActive(row.DeBuff_Icon != "");
        la_leftdesc.Text = row.Buff_cnName;
        UIUtil.SetTowerSkillImg(sp_turrettype, row.DeBuff_Icon);
        // Both right-hand texts hang under this line, so an empty unlock description hides the
        // second text too, whatever it holds.
        sp_line2.Owner.SetActive(row.Unlock_desc_cn != "");
        la_rightdesc.Text = row.Unlock_desc_cn;
        la_rightdesc2.Text = row.Unlock_bullet_decs_cn;
        quence.TimeScale = 1;
    }

    public void OnClick(SceneObject go)
    {
        AudioManager.instance.PlaySound(SoundId.Confirm);
        // The confirm button lies under this object, so hiding it also prevents a second click
        // during the flight.
        go_animation5.SetActive(false);
        go_namation4.SetActive(false);
        // The reveal may still be moving and scaling the turret. It has to end first, and the
        // flight then starts on a fresh sequence.
        ClearAnimation();
        // The flight uses world positions, since the marker is not under the turret's parent.
        // Moving and shrinking both take one second, and the window closes only after them.
        quence.Append(go_turreticon.MoveTo(go_iconTar.Position, FlightSeconds))
            .Join(go_turreticon.ScaleTo(0.3f, FlightSeconds))
            .AppendCallback(OnClose);
    }

    private void AnimationInit()
    {
        ClearAnimation();
        // OnClick hides these two blocks, so a window that is opened again needs them back.
        go_animation5.SetActive(true);
        go_namation4.SetActive(true);
        foreach (Visual visual in LineVisuals)
            visual.Alpha = 0;
        la_turretname.Alpha = group.Alpha = 0;
        // Undoes the flight, which left the turret at the collection marker and at 0.3 of its
        // size.
        go_turreticon.LocalPosition = Vector3.Zero;
        go_turreticon.LocalScale = go_animation1.LocalScale = Vector3.One;
        sp_line1.Owner.LocalPosition = sp_line2.Owner.LocalPosition = LineStart;
        PlayerAnimaion1();
        PlayerAnimaion2();
        PlayerAnimaion3();

        // It waits for the turret.
        quence.TimeScale = 0;
    }

    /// <summary>The base shakes, and later the name appears.</summary>
    private void PlayerAnimaion1() => quence
        .Insert(0.2f, go_animation1.ShakeScale(new Vector3(3, 0, 0), 0.1f, randomness: 180))
        .Insert(1, la_turretname.FadeTo(1, 0.8f));

    /// <summary>The turret leaps and lands.</summary>
    private void PlayerAnimaion2()
    {
        // The turret rises to 280 between 0.3 and 0.8 seconds and is down again at 1.0. It
        // stretches to 1.5 on the way up, is back to normal height at 0.8, is squashed to 0.7 as
        // it touches down, and recovers by 1.1. Each tween on the height starts when the previous
        // one ends, so no two compete.
        quence.Insert(0.3f, group.FadeTo(1, 0.5f));
        Accelerate(0.3f, go_turreticon.MoveLocalYTo(280, 0.5f));
        Accelerate(0.3f, go_turreticon.ScaleYTo(1.5f, 0.3f));
        Accelerate(0.6f, go_turreticon.ScaleYTo(1, 0.2f));
        Accelerate(0.8f, go_turreticon.MoveLocalYTo(0, 0.2f));
        Accelerate(0.9f, go_turreticon.ScaleYTo(0.7f, 0.1f));
        Accelerate(1, go_turreticon.ScaleYTo(1, 0.1f));
    }

    /// <summary>The two descriptions slide out to the sides.</summary>
    private void PlayerAnimaion3()
    {
        // The slide starts as the turret lands and ends at 1.8 seconds, together with the fades
        // and the name. Lines and markers have the same parent, so local positions can be
        // compared.
        Accelerate(1, sp_line1.Owner.MoveLocalTo(go_tarLin1.LocalPosition, 0.8f));
        Accelerate(1, sp_line2.Owner.MoveLocalTo(go_tarLin2.LocalPosition, 0.8f));
        foreach (Visual visual in LineVisuals)
            Accelerate(1, visual.FadeTo(1, 0.8f));
    }

    /// <summary>
    /// The easing starts each move slowly and ends it at full speed.
    /// </summary>
    private void Accelerate(float at, Tween tween) => quence.Insert(at, tween.WithEase(Ease.InQuart));
}
