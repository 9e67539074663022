using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Engine.Motion;

/// <summary>Ties a clip to the objects under a root, taking the state they are in as their rest.</summary>
/// <remarks>
/// Every copy of a window binds its clips anew as it wakes, so the binding is plain loops over settings that are listed once
/// for each class, rather than a query that lists them and spells their names again for every object.
/// </remarks>
internal static class ClipBinder
{
    public static Channel[] Bind(AnimationClip clip, SceneObject root)
    {
        List<Channel> channels = [];
        foreach ((string path, Track track) in clip.Tracks)
        {
            if (AnimationClip.TargetOf(path, root) is not { } target)
                continue;
            AddPoseChannels(channels, track, target);
            AddSettingChannels(channels, track, track.Numbers, target, float.Lerp);
            AddSettingChannels(channels, track, track.Colors, target, Color.Lerp);
        }
        return [.. channels];
    }

    /// <summary>
    /// The settings of a component that keys can drive, named "component.setting". Only properties serve: setting a field would
    /// box the value in every frame.
    /// </summary>
    public static IEnumerable<(string Name, PropertyInfo Property)> Drivable<T>(Type component) => DrivableOf<T>.Of(component);

    private static void AddPoseChannels(List<Channel> channels, Track track, SceneObject target)
    {
        (Vector3 offset, Quaternion rotation, Vector3 scale) = (target.Offset, target.LocalRotation, target.LocalScale);
        if (track.Position.Length > 0)
            channels.Add(Pose(track.Position, value => target.Offset = offset + value, Vector3.Zero));
        if (track.Rotation.Length > 0)
            channels.Add(Pose(track.Rotation, value => target.LocalRotation = rotation * Rotations.Euler(value), Vector3.Zero));
        if (track.Scale.Length > 0)
            channels.Add(Pose(track.Scale, value => target.LocalScale = scale * value, Vector3.One));
        if (track.Active.Length > 0)
            channels.Add(new Channel<bool>(track, track.Active, static (from, _, _) => from, target.SetActive, target.ActiveSelf));

        Channel Pose(Keyframe<Vector3>[] keys, Action<Vector3> set, Vector3 rest) =>
            new Channel<Vector3>(track, keys, Vector3.Lerp, set, rest);
    }

    private static void AddSettingChannels<T>(List<Channel> channels,
        Track track, Dictionary<string, Keyframe<T>[]> keysByName, SceneObject target, Func<T, T, float, T> blend)
        where T : struct
    {
        foreach ((string name, Keyframe<T>[] keys) in keysByName)
        {
            if (keys.Length == 0)
                continue;
            foreach (Component component in target.Components.ToArray())
            {
                foreach ((string settingName, PropertyInfo property) in DrivableOf<T>.Of(component.GetType()))
                {
                    if (!settingName.Equals(name, StringComparison.OrdinalIgnoreCase))
                        continue;
                    var set = property.SetMethod!.CreateDelegate<Action<T>>(component);
                    channels.Add(new Channel<T>(track, keys, blend, set, (T)property.GetValue(component)!));
                }
            }
        }
    }

    private static class DrivableOf<T>
    {
        private static readonly ConcurrentDictionary<Type, (string Name, PropertyInfo Property)[]> ByClass = new();

        public static (string Name, PropertyInfo Property)[] Of(Type component) => ByClass.GetOrAdd(component, static component =>
        [
            .. SettingInfo.Of(component)
                .Select(setting => setting.Member).OfType<PropertyInfo>()
                .Where(property => property.PropertyType == typeof(T))
                .Select(property => ($"{Spelling.Of(component.Name)}.{Spelling.Of(property.Name)}", property)),
        ]);
    }
}
