namespace Kestrun.Game.Battle;

/// <summary>One state of an actor. It is made once and keeps what it remembers across the actor's lives in the pool.</summary>
public interface IActorState
{
    ActorStateType StateType { get; }

    /// <param name="playName">A clip to play in place of the state's own; empty for none.</param>
    void Enter(string playName);

    void Update(float time);

    void Exit();
}

/// <summary>A state that does nothing until it overrides a step.</summary>
public abstract class ActorStateBase<TActor>(TActor actor, ActorStateType stateType, string runName = "") : IActorState
{
    public ActorStateType StateType => stateType;

    protected TActor actor { get; } = actor;

    /// <summary>The clip that the state plays.</summary>
    protected string runName { get; private set; } = runName;

    public virtual void Enter(string playName) { }

    public virtual void Update(float time) { }

    public virtual void Exit() { }

    /// <summary>The clip for this entry. A name of two characters or more becomes the state's clip from now on.</summary>
    protected string ChooseClip(string playName) => playName.Length < 2 ? runName : runName = playName;
}
