/*
 * Plays a reveal of about a second for a new skill: the title pulses, the picture slides from a
 * source marker to a target marker, then the name and the confirm button appear. Show resets
 * everything and builds the sequence, while SetData separately decides which picture and name are
 * visible, so the animation runs on all the pictures without knowing the type. Confirming stores
 * the skill as the one in use and closes the window.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>Presents a new battle skill; confirming selects it.</summary>
public sealed class SkillunlockView : SequencedWindow
{
    /// <summary>The picture of each skill type, and how far to the right of the markers it stands.</summary>
    private static readonly IReadOnlyList<(string Path, float Shift)> Pictures =
        [("icon/go_Image", 0), ("icon/go_Image1", 20), ("icon/go_Image2", 20)];

    /// <summary>
    /// Ordered by skill type: index 0 belongs to type 1, index 1 to type 2 and index 2 to type 3.
    /// </summary>
    private readonly List<(Image Picture, Vector3 Shift, Label Name)> looks = [];
    private SceneObject go_source = null!;
    private SceneObject go_target = null!;
    private SceneObject go_confirmButton = null!;
    private FadeGroup group_title = null!;
    private FadeGroup group_name = null!;
    private SkillInfo? skillInfo;

    public override void OnShow()
    {
        base.OnShow();
        go_source = SwapChild("icon/go_source");
        go_target = SwapChild("icon/go_target");
        go_confirmButton = SwapChild("go_confirmButton");
        group_title = Swap<FadeGroup>("go_title");
        group_name = Swap<FadeGroup>("go_skillname");
        foreach ((string path, float shift) in Pictures)
        {
            // The name blocks are numbered from 1, and the growing list supplies the number: its
            // count is 0 on the first pass, giving go_skillname1.
            Label name = SwapText($"go_skillname/go_skillname{looks.Count + 1}/la_skilltext");
            looks.Add((SwapImage(path), Vector3.UnitX * shift, name));
        }
        AddBtnClickListener(go_confirmButton, OnClick);
    }

    public override void Show() => AnimationInit();

    public void SetData(SkillInfo? skill)
    {
        // A null keeps the skill, picture and name that were set before, and OnClick would then
        // select that earlier skill.
        if (skill is null)
            return;
        skillInfo = skill;
        T_skill row = skill.Tabel();
        for (int i = 0; i < looks.Count; i++)
        {
            bool isShown = row.Skill_Type == i + 1;
            looks[i].Picture.Owner.SetActive(isShown);
            // The label sits inside its numbered block, so the block is switched, not just the
            // text.
            looks[i].Name.Owner.Parent!.SetActive(isShown);
            looks[i].Name.Text = row.Skill_Name;
        }
    }

    public void OnClick(SceneObject go)
    {
        AudioManager.instance.PlaySound(SoundId.Confirm);
        if (skillInfo is not null)
            PlayerSaveData.Instance.SetUseSkill(skillInfo.id);
        OnClose();
    }

    private void AnimationInit()
    {
        // Ends the tweens of an earlier showing before the start values are set, and makes the
        // inserts below go into a new sequence that counts from zero.
        ClearAnimation();
        group_title.Owner.LocalScale = Vector3.One;
        group_title.Alpha = 0.5f;
        foreach ((Image picture, Vector3 shift, _) in looks)
        {
            picture.Owner.LocalPosition = go_source.LocalPosition + shift;
            picture.Alpha = 0;
        }
        group_name.Alpha = 0;
        // The button returns at 1.1 seconds, just when the name's fade, begun at 0.9, is complete.
        go_confirmButton.SetActive(false);
        PlayerAnimation1();
        PlayerAnimation2();
        PlayerAnimation3();
    }

    /// <summary>The title pulses in.</summary>
    private void PlayerAnimation1() => quence
        .Insert(0.1f, group_title.Owner.ScaleXTo(1.2f, 0.2f))
        .Insert(0.1f, group_title.FadeTo(1, 0.2f))
        .Insert(0.3f, group_title.Owner.ScaleXTo(0.8f, 0.2f))
        .Insert(0.5f, group_title.Owner.ScaleXTo(1, 0.2f));

    /// <summary>The picture slides in.</summary>
    private void PlayerAnimation2()
    {
        // The same shift is added at the start and at the end, so each picture moves parallel to
        // the line between the markers and keeps its offset.
        foreach ((Image picture, Vector3 shift, _) in looks)
        {
            quence.Insert(0.5f, picture.Owner.MoveLocalTo(go_target.LocalPosition + shift, 0.4f))
                .Insert(0.5f, picture.FadeTo(1, 0.4f));
        }
    }

    /// <summary>The name appears, then the button.</summary>
    private void PlayerAnimation3() => quence
        .Insert(0.9f, group_name.FadeTo(1, 0.2f))
        .InsertCallback(1.1f, () => go_confirmButton.SetActive(true));
}
