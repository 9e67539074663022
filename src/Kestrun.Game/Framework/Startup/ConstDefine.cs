namespace Kestrun.Game.Framework;

/// <summary>Where sources lie when the game runs in the editor work mode.</summary>
public static class ConstDefine
{
    public const string SCRIPT_ROOT_PATH = "Assets/Scripts";
    public const string RESOURCE_ROOT_PATH = "Assets/ArtResources";
    public const string MAIN_RESOURCE = "main_resource";
    public const string NULL_RESOURCE = "null_resource";
    public const string OUT_ASSCET_PATH = "Assets/StreamingAssets";
}
