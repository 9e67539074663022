/*
 * Ties each setting to a pair of clickable faces through an Option, which carries one delegate to
 * read the stored value and one to change it. A click on a face goes to Onclick, which finds the
 * option, switches it and redraws all faces from what is stored. No on or off state is kept here,
 * so the faces follow the audio volumes and the player's data.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class OptionCtrl() : WindowCtrl<OptionCtrl, OptionView>(T_UIItem.UID.OPTION_VIEW);

/// <summary>The four settings. Each has an off face and an on face, and shows the one that matches what is stored.</summary>
public sealed class OptionView : UIBaseWindow
{
    private Option[] options = [];

    private static AudioManager Audio => AudioManager.instance;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public override void OnShow()
    {
        base.OnShow();
        options =
        [
            Bind("music", () => Audio.MusicVolume > 0, SwitchMusic),
            Bind("sound", () => Audio.SoundVolume > 0, SwitchSound),
            Bind("fps", () => Player.FPS, on => Player.FPS = on),
            Bind("ShutHurt", () => Player.isShowShutHurt, on => Player.isShowShutHurt = on),
        ];
        AddBtnClickListener(SwapChild("bg/go_closeButton"), _ => CloseWithSound());
    }

    public override void Show()
    {
        base.Show();
        SetData();
    }

    public void SetData()
    {
        foreach (Option option in options)
        {
            option.OffFace.SetActive(!option.IsOn());
            option.OnFace.SetActive(option.IsOn());
        }
    }

    public void Onclick(SceneObject face)
    {
        Audio.PlaySound(SoundId.Confirm);
        Option pressed = options.First(option => option.OffFace == face || option.OnFace == face);
        // The off face is visible only while the setting is off, so pressing it means on, and
        // pressing the on face means off.
        pressed.Switch(face == pressed.OffFace);
        SetData();
    }

    private void SwitchMusic(bool on)
    {
        DispatchEvent(EventMsg.Music_OPEN, on);
        // Off is stored as volume 0, which is what the option's volume test reads back; turning it
        // on restores the default volume, not an earlier one.
        Audio.ChangeMusicVolume(on ? AudioManager.DefaultMusicVolume : 0);
    }

    private void SwitchSound(bool on)
    {
        DispatchEvent(EventMsg.Sound_OPEN, on);
        Audio.ChangeSoundVolum(on ? AudioManager.DefaultSoundVolume : 0);
    }

    private Option Bind(string name, Func<bool> isOn, Action<bool> change)
    {
        string faces = $"bg/content/{name}/go_{name}";
        // The number is appended to the path: "fps" gives bg/content/fps/go_fps1 for the off face
        // and go_fps2 for the on face.
        var option = new Option(SwapChild(faces + 1), SwapChild(faces + 2), isOn, change);
        AddBtnClickListener(option.OffFace, Onclick);
        AddBtnClickListener(option.OnFace, Onclick);
        return option;
    }

    private sealed record Option(SceneObject OffFace, SceneObject OnFace, Func<bool> IsOn, Action<bool> Switch);
}
