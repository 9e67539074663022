/*
 * Checks each T_UIItem row that names a template against the known window classes and the bundles'
 * content. A row can raise a missing class and a template problem at once, as the two checks are
 * independent.
 */
using static Kestrun.Game.Configuration.T_UIItem.UID;

namespace Kestrun.Packer;

/// <summary>Every window has its template and its class.</summary>
public sealed class WindowTemplatesRule : IContentRule
{
    public void Check(ContentSet content)
    {
        foreach ((T_UIItem row, SourceLine source) in content.Rows<T_UIItem>().Where(window => window.Row.Res != ""))
        {
            string bundle = BundleName.WindowPrefix + row.Assetbundle;
            if (ContentTypes.Find(typeof(UIBaseWindow), row.Clazz) is null)
                content.Report(source, $"There is no window class '{row.Clazz}'.");
            // The pattern hands the template on to the next branch, so the CloseBtn test runs only
            // when there is a template to search.
            if (content.Find<SceneObject>(bundle, row.Res)?.Value is not SceneObject template)
                content.Report(source, $"The bundle '{bundle}' has no template '{row.Res}'.");
            else if (NeedsAnAnswer(row.Uid) && template.Find("CloseBtn") is not null)
                content.Report(source, "A 'CloseBtn' would close this window without its answer or reward.");
        }
    }

    private static bool NeedsAnAnswer(T_UIItem.UID id) => id is MESSAGE_BOX_WINDOW or MESSAGE_BOX_WINDOW_RANK or OFFLINE_VIEW;
}
