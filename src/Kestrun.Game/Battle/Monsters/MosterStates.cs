namespace Kestrun.Game.Battle;

/// <summary>How a shot kills: the <c>DieType</c> of its row.</summary>
public enum DeathKind
{
    Plain = 1,
    Blast = 2,
    Shock = 3,
    Frost = 4,
}

/// <summary>The base of a monster's three states.</summary>
public abstract class MosterState(Monster actor, ActorStateType stateType, string runName = "")
    : ActorStateBase<Monster>(actor, stateType, runName);

/// <summary>Standing: paused, stopped or dead. The last clip plays on.</summary>
public sealed class MosterIdle(Monster actor) : MosterState(actor, ActorStateType.IDLE)
{
    public override void Enter(string playName) => actor.SotpRunSource();
}

/// <summary>Plays the death that the entry names by the number of its <see cref="DeathKind"/>.</summary>
public sealed class MosterDie(Monster actor) : MosterState(actor, ActorStateType.DIE)
{
    public override void Enter(string playName)
    {
        T_monster row = actor.getData;
        int actionId = (Enum.TryParse(playName, out DeathKind kind) ? kind : DeathKind.Plain) switch
        {
            DeathKind.Blast => row.Die_aciton_boom,
            DeathKind.Shock => row.Die_aciton_shock,
            DeathKind.Frost => row.Die_aciton_freeze,
            _ => row.Die_aciton,
        };
        if (Config.action.GetData(actionId) is not { } action)
            return;
        actor.PlaySound(action.Sound);
        actor.Play(action.Animation);
    }
}
