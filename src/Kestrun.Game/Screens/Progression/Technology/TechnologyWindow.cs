namespace Kestrun.Game.Screens.Progression;

/// <summary>A technology window, whose widgets are named by a component on its template.</summary>
public abstract class TechnologyWindow : UIBaseWindow
{
    /// <summary>Lets a button play a sound and then act.</summary>
    protected void Bind(SceneObject button, int sound, Action action) => AddBtnClickListener(button, _ =>
    {
        AudioManager.instance.PlaySound(sound);
        action();
    });
}
