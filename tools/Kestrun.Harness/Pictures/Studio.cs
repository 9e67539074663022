using SkiaSharp;

namespace Kestrun.Harness;

/// <summary>Sets up one piece of content in an otherwise empty game: widgets on a canvas, models before a camera.</summary>
internal sealed class Studio
{
    public static readonly SKColor Background = new(112, 140, 132);

    private const float CameraPitch = 50;
    private const int TrialWidth = 480;

    private Camera? ownCamera;

    /// <summary>The copy that was put on show; a scene has none.</summary>
    private SceneObject? Subject { get; set; }

    /// <summary>The subject's size as the camera sees it, in world units, once it has been framed.</summary>
    public Vector2? Extent { get; private set; }

    public static bool CanShow(BundleEntry entry) =>
        entry.Kind is BundleEntry.TemplateKind or BundleEntry.SceneKind || entry.Is(typeof(Sprite)) || entry.Is(typeof(Mesh));

    /// <summary>Every bundle of the package, opened.</summary>
    public static List<Bundle> OpenAll()
    {
        var manifest = Bundle.Open(Path.Combine(Application.PackageFolder, BundleManifest.FileName))
            ?.Load<BundleManifest>(BundleManifest.AssetName) ?? throw new DriverException("The content has not been packed.");
        return [.. manifest.Files.Keys.Select(file => Bundles.Get(Path.ChangeExtension(file, null))).OfType<Bundle>()];
    }

    /// <summary>What "key:name", a bundle's key or a bare name stands for. A name may hold the wildcard *.</summary>
    public static List<(Bundle Bundle, BundleEntry Entry)> Select(string subject)
    {
        var bundles = OpenAll();
        var (key, name) = bundles.Exists(bundle => Same(bundle.Key, subject)) ? new(subject, "*") : AssetReference.Parse(subject);
        var found = bundles.Where(bundle => key is null || Same(bundle.Key, key))
            .SelectMany(bundle => bundle.Entries.Where(CanShow).Select(entry => (bundle, entry)))
            .Where(each => System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(name, each.entry.Name)).ToList();

        // Unless they are asked for by a pattern, a model's meshes would only repeat it.
        if (!subject.Contains('*') && found.Exists(each => !each.entry.Is(typeof(Mesh))))
            found.RemoveAll(each => each.entry.Is(typeof(Mesh)));
        return found.Count > 0
            ? found
            : throw new DriverException($"There is no '{subject}'. Bundles: {string.Join(", ", bundles.Select(b => b.Key))}.");

        static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
    }

    /// <param name="turn">Degrees about the vertical axis by which a model is turned.</param>
    public void Show(string key, BundleEntry entry, float turn = 0)
    {
        var bundle = Bundles.Get(key)!;
        if (entry.Kind == BundleEntry.SceneKind)
            Scenes.LoadNow(entry.Name);
        else
            Subject = Place(bundle.Load(entry.Name, entry.AssetType ?? typeof(SceneObject)));

        if (Scenes.Find<Canvas>() is null)
            Subject?.Rotate(new Vector3(0, turn, 0));
        if (Camera.Main is not null)
            return;
        ownCamera = new SceneObject("StudioCamera").Add<Camera>();
        ownCamera.Background = new Color(Background.Red / 255f, Background.Green / 255f, Background.Blue / 255f);
        ownCamera.Owner.EulerAngles = new Vector3(CameraPitch, 0, 0);
        ownCamera.Owner.Position = (Subject?.Position ?? Vector3.Zero) - ownCamera.Owner.Forward * 100;
    }

    /// <summary>Closes in on whatever is drawn. Trial pictures measure it, so particles and lines count like meshes.</summary>
    public void Frame(PictureTaker taker)
    {
        if (ownCamera is null || Scenes.Find<Canvas>() is not null)
            return;
        ownCamera.OrthographicSize = 150;
        for (var trial = 0; trial < 3; trial++)
        {
            using var picture = taker.Take(TrialWidth);
            if (picture.ContentBounds(Background) is not { } bounds)
            {
                ownCamera.OrthographicSize /= 5;
                continue;
            }

            var middle = new Vector2(bounds.MidX, picture.Height - bounds.MidY) * Canvas.Width / TrialWidth;
            ownCamera.Owner.Position = ownCamera.ScreenToWorld(new Vector3(middle, 0));
            Extent = new Vector2(bounds.Width, bounds.Height) * 2 * ownCamera.OrthographicSize / picture.Height;
            ownCamera.OrthographicSize *=
                1.2f * Math.Max((bounds.Width + 2f) / picture.Width, (bounds.Height + 2f) / picture.Height);
        }
    }

    private static SceneObject NewCanvas() => new SceneObject("StudioCanvas").Add<Canvas>().Owner;

    private static SceneObject Place(object? asset)
    {
        switch (asset)
        {
            case SceneObject template:
                var needsCanvas = template.GetInChildren<Placement>(includeInactive: true) is not null
                    && template.GetInChildren<MeshRenderer>(includeInactive: true) is null;
                var copy = template.Clone(needsCanvas ? NewCanvas() : null);
                copy.SetActive(true);
                return copy;
            case Sprite sprite:
                var image = new SceneObject("Sprite", NewCanvas()).Add(new Image { Sprite = sprite });
                image.Placement.Size = sprite.Size * (Canvas.Height * 0.8f / Math.Max(sprite.Size.X, sprite.Size.Y));
                return image.Owner;
            case Mesh mesh:
                return new SceneObject("Mesh").Add(new MeshRenderer { Mesh = mesh }).Owner;
            default:
                throw new DriverException("It could not be loaded.");
        }
    }
}
