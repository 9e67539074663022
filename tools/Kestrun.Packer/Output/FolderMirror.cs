namespace Kestrun.Packer;

/// <summary>Makes a folder hold exactly the given files, touching only those that differ.</summary>
internal static class FolderMirror
{
    public static void Write(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!files.ContainsKey(Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/')))
                File.Delete(path);
        }

        foreach ((string name, byte[] bytes) in files)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Renamed into place, so that an interrupted pack leaves no half-written file for a later one to trust.
            File.WriteAllBytes($"{path}.new", bytes);
            File.Move($"{path}.new", path, overwrite: true);
        }
    }
}
