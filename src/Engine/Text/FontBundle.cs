using System.Reflection.PortableExecutable;

namespace Halvorn.Engine;

/// <summary>Takes a font file out of the assembly in which its package ships it.</summary>
public static class FontBundle
{
    /// <summary>The TrueType file of the font in which all text is set.</summary>
    public static byte[] ReadBold() => Extract("/Assets/Inter-Bold.ttf");

    private static byte[] Extract(string path)
    {
        using var assembly = new PEReader(typeof(FontBundle).Assembly.GetManifestResourceStream("FontBundle")!);
        var section = assembly.GetSectionData(assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var reader = section.GetReader();

        // The resource: its size, the length of the index, the index (version, count, entries), then the files.
        reader.Offset = sizeof(int);
        int filesStart = reader.ReadInt32() + 2 * sizeof(int);
        reader.Offset += sizeof(int);
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            // Paths this short have their length in one byte.
            var (name, offset, length) = (reader.ReadUTF8(reader.ReadByte()), reader.ReadInt32(), reader.ReadInt32());
            if (name == path)
                return section.GetReader(filesStart + offset, length).ReadBytes(length);
        }

        throw new InvalidDataException($"The font bundle holds no {path}.");
    }
}
