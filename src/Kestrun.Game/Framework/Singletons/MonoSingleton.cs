namespace Kestrun.Game.Framework;

/// <summary>A component of which each game has one: found in the scene on first use, or else made.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static readonly RuntimeLocal<T?> m_Instance = new();

    public static T instance
    {
        get
        {
            if (Existing is { } existing)
                return existing;
            T made = new SceneObject("Singleton of " + typeof(T).Name).Add<T>();
            m_Instance.Value = made;
            made.Init();
            return made;
        }
    }

    /// <summary>The instance if there is one; asking makes none.</summary>
    public static T? Existing => m_Instance.Value.IsAlive() ? m_Instance.Value : m_Instance.Value = Scenes.Find<T>();

    /// <summary>Runs for a component that <see cref="instance"/> had to make, never for one that it found.</summary>
    public virtual void Init() { }

    protected override void OnWake()
    {
        if (!m_Instance.Value.IsAlive())
            m_Instance.Value = (T)this;
    }
}
