/*
 * Gathers the rows of a folder's files into one SourceTable per table manager. ReadFile picks a
 * reader by file name, and each reader asks Table for its table, which is made on first use, so
 * several files can add to the same one. The campaign's levels are made from the monster and chest
 * rows already read, so that file has to come last.
 */
namespace Kestrun.Packer;

/// <summary>Reads the tables' folder: plain rows from CSV files, computed rows from YAML files, and last the campaign.</summary>
internal sealed class TableSources(Problems problems)
{
    private const string DefinitionsKey = "define";
    private const string CampaignFile = "campaign.yaml";

    private readonly Expander expander = new(problems);
    private readonly Dictionary<string, SourceTable> tables = [];

    public List<SourceTable> Read(string folder)
    {
        // False sorts before true and OrderBy is stable, so the campaign moves to the end and the
        // other files keep their order.
        foreach (string path in BundleSources.FilesIn(folder).OrderBy(path => Path.GetFileName(path) == CampaignFile))
            problems.Attempt(() => ReadFile(new SourceLine(path, 1)));
        return [.. tables.Values];
    }

    private void ReadFile(SourceLine file)
    {
        string name = Path.GetFileName(file.File!);
        if (name == CampaignFile)
            ReadCampaign(file);
        else if (name.EndsWith(".yaml", StringComparison.Ordinal))
            ReadComputedRows(file);
        else
            Table(name, ".csv", file).ReadCsv(file);
    }

    private void ReadComputedRows(SourceLine file)
    {
        MapNode tree = YamlReader.Read(file.File!).AsMap();
        var scope = new Scope(null);
        if (tree[DefinitionsKey] is { } definitions)
            expander.Define(scope, definitions);
        // Each remaining key is looked up as a table name, which is why the definitions are taken
        // out first.
        foreach ((string name, ContentNode rows, SourceLine where) in tree.Without(DefinitionsKey).Entries)
        {
            SourceTable table = Table(name, "", where);
            foreach (ContentNode row in expander.Expand(rows, scope).AsList())
                problems.Attempt(() => table.Add(row.AsMap()));
        }
    }

    private void ReadCampaign(SourceLine file)
    {
        var maker = new LevelMaker(YamlReader.Read(file.File!).AsMap(), Rows<T_monster>(), Rows<T_chest>());
        SourceTable table = Table(nameof(T_mapChapterNormal), "", file);
        foreach ((T_mapChapterNormal level, SourceLine where) in maker.Levels())
            table.Add(level, where);

        // Rows are picked by their record type across the tables, so a table that was never read
        // just gives an empty sequence.
        IEnumerable<TRow> Rows<TRow>() => tables.Values.SelectMany(known => known.Rows).Select(row => row.Row).OfType<TRow>();
    }

    private SourceTable Table(string written, string extension, SourceLine where)
    {
        // A table is written as its manager's name without 'Mgr': a manager T_chestMgr answers to
        // 'T_chest' in YAML and to 'T_chest.csv' as a file.
        Dictionary<string, Type> managers = ContentTypes.Of(typeof(TableManager))
            .Where(type => type.Name.EndsWith("Mgr", StringComparison.Ordinal))
            .ToDictionary(type => type.Name[..^3] + extension);
        Type manager = managers.GetValueOrDefault(written)
            ?? throw new ContentException(where, $"'{written}' is no table{Spelling.Hint(written, managers.Keys)}");
        // Keyed by the manager and not by the written name, so CSV and YAML rows meet in one
        // table; its Source is the place that first asked for it.
        if (!tables.TryGetValue(manager.Name, out SourceTable? table))
            tables[manager.Name] = table = new SourceTable((TableManager)Activator.CreateInstance(manager)!, where, problems);
        return table;
    }
}
