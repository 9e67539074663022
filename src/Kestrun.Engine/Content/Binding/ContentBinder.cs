/*
 * Creates the object for a bundle entry and fills its settings from the content tree. Bind sends
 * templates and scenes to BindTemplate and reads anything else as an asset through ReadObject,
 * which creates an instance and calls Fill. Fill matches the written entries to settings and
 * converts each value with Read, which comes back to ReadObject for nested objects. Problems
 * travel as exceptions to the nearest Attempt, which reports them and lets its caller continue.
 */
using System.Reflection;

namespace Kestrun.Engine.Content;

/// <summary>
/// Turns one entry of a bundle into objects, guided only by their <see cref="SettingAttribute"/> members. A mistake costs the
/// setting that it is in: it is reported to the host, and binding goes on.
/// </summary>
public sealed partial class ContentBinder(IBindingHost host)
{
    private BundleEntry entry = null!;

    /// <summary>
    /// Set by the first reported problem and not cleared by Bind, so it covers everything this
    /// binder has bound.
    /// </summary>
    public bool HasFailed { get; private set; }

    /// <summary>The template, scene or asset; null for an asset that cannot be made at all.</summary>
    public object? Bind(BundleEntry source)
    {
        entry = source;
        if (entry.Kind is BundleEntry.TemplateKind or BundleEntry.SceneKind)
            return BindTemplate();

        Asset? asset = null;
        // Mistakes in single settings are caught deeper down, so the asset stays null only if its
        // kind is unknown, it cannot be created or its content has the wrong shape. Baked bytes
        // are restored last, on top of the settings.
        Attempt(entry.Tree.Source, () =>
        {
            Type type = entry.AssetType ?? throw new ContentException(entry.Tree.Source, $"unknown kind of asset '{entry.Kind}'");
            asset = (Asset)ReadObject(entry.Tree, type);
            asset.Name = entry.Name;
            if (entry.Baked is { } bytes)
                (asset as IBaked)?.Restore(bytes);
        });
        return asset;
    }

    /// <summary>
    /// Runs one step and turns a content error into a report. Attempts nest, so the innermost one
    /// decides how much is lost. A ContentException carries its own, often more exact, place; a
    /// refused value is reported at the given one. Other exceptions pass through.
    /// </summary>
    private void Attempt(SourceLine where, Action action, string subject = "")
    {
        try
        {
            action();
        }
        catch (ContentException exception)
        {
            Report(exception.Where, subject + exception.Message);
        }
        catch (TargetInvocationException exception)
        {
            // A constructor or setter refused the value.
            Report(where, subject + exception.GetBaseException().Message);
        }
    }

    private void Report(SourceLine where, string problem)
    {
        HasFailed = true;
        host.Report(where, problem);
    }

    /// <summary>
    /// Abstract classes and interfaces cannot be created, so the content has to name a concrete
    /// type for them.
    /// </summary>
    private object ReadObject(ContentNode node, Type type)
    {
        if (type.IsAbstract)
            return ReadOneOf(node, type);
        object target = Create(type, node.Source);
        Fill(target, node);
        return target;
    }

    /// <summary>Reads a member of a family: one key names the class and holds its settings, and the others add to them.</summary>
    private object ReadOneOf(ContentNode node, Type family)
    {
        IReadOnlyList<MapEntry> entries = node switch
        {
            MapNode { Entries.Count: > 0 } map => map.Entries,
            TextNode text => [new MapEntry(text.Text, new MapNode([], node.Source), node.Source)],
            _ => throw PlainValues.Expected($"a kind of {family.Name}", node),
        };
        // The first key that names a class of the family decides; a bare text is treated as such a
        // key without settings.
        MapEntry? kind = entries.FirstOrDefault(candidate => ContentTypes.Find(family, candidate.Key) is not null);
        if (kind is null)
        {
            string hint = Spelling.Hint(entries[0].Key, ContentTypes.Of(family).Select(type => Spelling.Of(type.Name)));
            throw new ContentException(entries[0].Source, $"'{entries[0].Key}' is no kind of {family.Name}{hint}");
        }

        Type picked = ContentTypes.Find(family, kind.Key)!;
        // The class's own settings come first, so an entry beside it wins in Fill: with "circle: {
        // radius: 1 }" and "radius: 2", the radius is 2.
        MapEntry[] settings = [.. EntriesOf(kind.Value, picked), .. entries.Where(other => !ReferenceEquals(other, kind))];
        return ReadObject(new MapNode(settings, kind.Source), picked);
    }

    private static object Create(Type type, SourceLine where)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new ContentException(where, $"{type.Name} cannot be written in content: its constructor needs arguments");
        }
    }

    /// <summary>Applies the settings in the order the class declares them, as a copy does, so that both come out alike.</summary>
    private void Fill(object target, ContentNode node)
    {
        Type type = target.GetType();
        Dictionary<SettingInfo, ContentNode> values = [];
        // A later entry for the same setting replaces an earlier one, and an unknown name costs
        // only its own entry. A node of the wrong shape throws outside this Attempt and so costs
        // the whole object.
        foreach (MapEntry written in EntriesOf(node, type))
            Attempt(written.Source, () => values[SettingFor(written, type)] = written.Value);

        foreach (SettingInfo setting in SettingInfo.Of(type).Where(values.ContainsKey))
        {
            ContentNode value = values[setting];
            // A value that cannot be read leaves the setting as the constructor made it.
            Attempt(value.Source, () => setting.SetValue(target, Read(value, setting.Type)), $"{Spelling.Of(setting.Name)}: ");
        }
        // Handed over only after the settings are in, even if some of them failed.
        if (target is IChecked checkable)
            host.Bound(checkable, node.Source);
    }

    /// <summary>
    /// Brings the ways of writing an object down to named entries. A map's main entry is expanded
    /// in place, which keeps the order that decides overrides. A bare value goes to the main
    /// setting. A list that the main setting cannot take is matched by position, its first item to
    /// the first declared setting, but not for components or when it has more items than there are
    /// settings.
    /// </summary>
    private static IEnumerable<MapEntry> EntriesOf(ContentNode node, Type type)
    {
        IReadOnlyList<SettingInfo> settings = SettingInfo.Of(type);
        return node switch
        {
            MapNode map => map.Entries.SelectMany(item => item.Key == MapNode.MainKey ? EntriesOf(item.Value, type) : [item]),
            _ when ContentTypes.MainSetting(type) is { } main && (node is not ListNode || TakesList(main.Type)) =>
                [new MapEntry(main.Name, node, node.Source)],
            ListNode list when list.Items.Count <= settings.Count && !type.IsAssignableTo(typeof(Component)) =>
                list.Items.Select((item, i) => new MapEntry(settings[i].Name, item, item.Source)),
            _ => throw PlainValues.Expected($"the settings of {type.Name}", node),
        };
    }

    /// <summary>
    /// If several settings match the written key, the last one declared is taken.
    /// </summary>
    private static SettingInfo SettingFor(MapEntry written, Type type)
    {
        IReadOnlyList<SettingInfo> settings = SettingInfo.Of(type);
        return settings.LastOrDefault(setting => Spelling.Matches(setting.Name, written.Key)) ?? throw new ContentException(
            written.Source,
            $"{type.Name} has no setting '{written.Key}'{Spelling.Hint(written.Key, settings.Select(s => Spelling.Of(s.Name)))}");
    }
}
