/*
 * Checks the model of each monster row for its hit point, its animation states and its size. Check
 * reports a model that is missing altogether, and otherwise completes each phrase from Faults to a
 * message at the row.
 */
namespace Kestrun.Packer;

/// <summary>Every monster has a model that walks, dies and is cheap enough for a crowd.</summary>
public sealed class MonsterArtRule : IContentRule
{
    private const int BossRole = 3;
    private const int MonsterTriangles = 600;
    private const int BossTriangles = 1200;

    public void Check(ContentSet content)
    {
        foreach ((T_monster row, SourceLine source) in content.Rows<T_monster>())
        {
            IEnumerable<string> faults = content.Find<SceneObject>(BundleName.Monsters, row.ModelName)?.Value is SceneObject model
                ? Faults(content, row, model)
                : [$"is not in the bundle '{BundleName.Monsters}'"];
            foreach (string fault in faults)
                content.Report(source, $"The model '{row.ModelName}' {fault}.");
        }
    }

    private static IEnumerable<string> Faults(ContentSet content, T_monster row, SceneObject model)
    {
        if (model.Find("hit01") is null)
            yield return "has no 'hit01'";

        int[] deaths = [row.Die_aciton, row.Die_aciton_boom, row.Die_aciton_shock, row.Die_aciton_freeze];
        // The four ids are looked up in the action table for the names of their animations, and
        // two equal ids do not double a state. The state "move" is required of every model.
        IEnumerable<string> states = content.Rows<T_action>().Where(action => deaths.Contains(action.Row.Id))
            .Select(action => action.Row.Animation).Append("move");
        // A model without an Animator fails for each of the states.
        foreach (string state in states.Where(state => model.Get<Animator>()?.HasState(state) != true))
            yield return $"has no state '{state}'";

        int budget = (int)row.RoleType == BossRole ? BossTriangles : MonsterTriangles;
        // Three indices make a triangle, and a renderer without a mesh counts as zero. A common
        // monster with 1800 indices in all has 600 triangles, which is just within its budget.
        int triangles = model.GetAllInChildren<MeshRenderer>().Sum(piece => piece.Mesh?.Bake().Indices.Length / 3 ?? 0);
        if (triangles > budget)
            yield return $"has {triangles} triangles, over the budget of {budget}";
    }
}
