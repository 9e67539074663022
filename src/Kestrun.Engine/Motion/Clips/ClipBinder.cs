using System.Reflection;

namespace Kestrun.Engine.Motion;

/// <summary>Ties a clip to the objects under a root, taking the state they are in as their rest.</summary>
internal static class ClipBinder
{
    public static Channel[] Bind(AnimationClip clip, SceneObject root) =>
    [
        .. clip.Tracks.SelectMany(entry => AnimationClip.TargetOf(entry.Key, root) is { } target
            ? PoseChannels(entry.Value, target)
                .Concat(SettingChannels(entry.Value, entry.Value.Numbers, target, float.Lerp))
                .Concat(SettingChannels(entry.Value, entry.Value.Colors, target, Color.Lerp))
            : []),
    ];

    /// <summary>
    /// The settings of a component that keys can drive, named "component.setting". Only properties serve: setting a field would
    /// box the value in every frame.
    /// </summary>
    public static IEnumerable<(string Name, PropertyInfo Property)> Drivable<T>(Type component) => SettingInfo.Of(component)
        .Select(setting => setting.Member).OfType<PropertyInfo>()
        .Where(property => property.PropertyType == typeof(T))
        .Select(property => ($"{Spelling.Of(component.Name)}.{Spelling.Of(property.Name)}", property));

    private static IEnumerable<Channel> PoseChannels(Track track, SceneObject target)
    {
        (Vector3 offset, Quaternion rotation, Vector3 scale) = (target.Offset, target.LocalRotation, target.LocalScale);
        if (track.Position.Length > 0)
            yield return Pose(track.Position, value => target.Offset = offset + value, Vector3.Zero);
        if (track.Rotation.Length > 0)
            yield return Pose(track.Rotation, value => target.LocalRotation = rotation * Rotations.Euler(value), Vector3.Zero);
        if (track.Scale.Length > 0)
            yield return Pose(track.Scale, value => target.LocalScale = scale * value, Vector3.One);
        if (track.Active.Length > 0)
            yield return new Channel<bool>(track, track.Active, static (from, _, _) => from, target.SetActive, target.ActiveSelf);

        Channel Pose(Keyframe<Vector3>[] keys, Action<Vector3> set, Vector3 rest) =>
            new Channel<Vector3>(track, keys, Vector3.Lerp, set, rest);
    }

    private static IEnumerable<Channel> SettingChannels<T>(
        Track track, Dictionary<string, Keyframe<T>[]> keysByName, SceneObject target, Func<T, T, float, T> blend)
        where T : struct =>
        from keys in keysByName
        where keys.Value.Length > 0
        from component in target.Components.ToArray()
        from setting in Drivable<T>(component.GetType())
        where setting.Name.Equals(keys.Key, StringComparison.OrdinalIgnoreCase)
        let set = setting.Property.SetMethod!.CreateDelegate<Action<T>>(component)
        select new Channel<T>(track, keys.Value, blend, set, (T)setting.Property.GetValue(component)!);
}
