namespace Kestrun.Game.Framework;

/// <summary>A slightly slower pop-in.</summary>
public sealed class ScaleBigToNormalAction : LayerScaleToBigAction
{
    public ScaleBigToNormalAction() => scaleBigTime = 0.15f;
}
