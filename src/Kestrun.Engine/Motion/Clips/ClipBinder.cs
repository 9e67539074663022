using System.Linq.Expressions;
using System.Reflection;

namespace Kestrun.Engine.Motion;

/// <summary>Ties a clip to the objects under a root, taking the state they are in as their rest.</summary>
internal static class ClipBinder
{
    public static Channel[] Bind(AnimationClip clip, SceneObject root) =>
    [
        .. clip.Tracks.SelectMany(entry => (entry.Key == "." ? root : root.Find(entry.Key)) is { } target
            ? PoseChannels(entry.Value, target)
                .Concat(SettingChannels(entry.Value, entry.Value.Numbers, target, float.Lerp))
                .Concat(SettingChannels(entry.Value, entry.Value.Colors, target, Color.Lerp))
            : []),
    ];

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

    private static List<Channel> SettingChannels<T>(
        Track track, Dictionary<string, Keyframe<T>[]> keysByName, SceneObject target, Func<T, T, float, T> blend) where T : struct
    {
        List<Channel> channels = [];
        foreach ((string name, Keyframe<T>[] keys) in keysByName)
        {
            foreach (Component component in target.Components)
            {
                Type type = component.GetType();
                SettingInfo? setting = SettingInfo.Of(type).FirstOrDefault(candidate =>
                    candidate.Type == typeof(T) && name.Equals($"{type.Name}.{candidate.Name}", StringComparison.OrdinalIgnoreCase));
                if (setting is not null && keys.Length > 0)
                    channels.Add(new Channel<T>(track, keys, blend, Setter<T>(setting, component), (T)setting.GetValue(component)!));
            }
        }
        return channels;
    }

    // Setting through reflection would box the value in every frame.
    private static Action<T> Setter<T>(SettingInfo setting, Component component)
    {
        if (setting.Member is PropertyInfo property)
            return property.SetMethod!.CreateDelegate<Action<T>>(component);
        ParameterExpression value = Expression.Parameter(typeof(T));
        MemberExpression member = Expression.Field(Expression.Constant(component), (FieldInfo)setting.Member);
        return Expression.Lambda<Action<T>>(Expression.Assign(member, value), value).Compile();
    }
}
