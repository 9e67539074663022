/*
 * Looks up the templates that table rows refer to by name, and reports at the row's own line those
 * that are missing. Check goes through the tables one by one and leaves each lookup to Require,
 * which also hands back the template for closer checks.
 */
namespace Kestrun.Packer;

/// <summary>The turret models, shots and effects that rows name exist; the battle would quietly go without them.</summary>
public sealed class BattleTemplatesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        foreach ((T_tower_shadow row, SourceLine source) in content.Rows<T_tower_shadow>())
        {
            // The muzzle is only looked for in a model that was found, so a missing model gives
            // one report and not two.
            if (Require(source, BundleName.Turrets, row.ModelName) is { } model && model.Find("turret/muzzle") is null)
                content.Report(source, $"The model '{row.ModelName}' has no 'turret/muzzle'.");
        }
        foreach ((T_Effect row, SourceLine source) in content.Rows<T_Effect>())
            Require(source, BundleName.Effect, row.PrefabName);
        foreach ((T_BulletEffect row, SourceLine source) in content.Rows<T_BulletEffect>())
        {
            Require(source, BundleName.Effect, row.PrefabName);
            Require(source, BundleName.InterfaceEffects, row.UIEffect);
        }
        foreach ((T_tower row, SourceLine source) in content.Rows<T_tower>())
        {
            // Beam templates are required only for rows whose Lv_star is 1; the name comes from
            // ShotKinds and not from a column.
            if (row.Lv_star == 1 && ShotKinds.Of(row) == ShotKind.Beam)
                Require(source, BundleName.Effect, ShotKinds.BeamTemplate(row));
        }

        // An empty name means that the row wants no template, and passes without a report. The
        // lookup uses the bundle's name in lower case, the message its usual spelling.
        SceneObject? Require(SourceLine source, string bundle, string? name)
        {
            if (string.IsNullOrEmpty(name))
                return null;
            SceneObject? template = content.Find<SceneObject>(bundle.ToLowerInvariant(), name)?.Value as SceneObject;
            if (template is null)
                content.Report(source, $"The bundle '{bundle}' has no template '{name}'.");
            return template;
        }
    }
}
