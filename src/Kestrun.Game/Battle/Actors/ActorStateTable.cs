namespace Kestrun.Game.Battle;

/// <summary>An actor's states by key, and the one that runs.</summary>
public sealed class ActorStateTable
{
    private readonly Dictionary<ActorStateType, IActorState> states = [];

    /// <summary>The running state; none before the first switch.</summary>
    public IActorState? Current { get; private set; }

    public void Register(params ReadOnlySpan<IActorState> newStates)
    {
        foreach (IActorState state in newStates)
            Register(state.StateType, state);
    }

    public void Register(ActorStateType key, IActorState state) => states[key] = state;

    public bool Has(ActorStateType type) => states.ContainsKey(type);

    /// <summary>Switches unless that state runs already. The new state's entry may switch again.</summary>
    public void Change(ActorStateType type, string playName = "")
    {
        if (Current?.StateType == type)
            return;
        Current?.Exit();
        Current = states[type];
        Current.Enter(playName);
    }

    public void Leave()
    {
        Current?.Exit();
        Current = null;
    }
}
