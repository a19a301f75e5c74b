using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Kelvo.Tests.Desktop;

/// <summary>The code that the Release build, which runs with the JIT, carries compiled ahead in the engine's assembly.</summary>
public sealed class CompiledAheadTests
{
    private const uint HeaderSignature = 0x00525452;
    private const int MethodEntryPointsSection = 103;

    // Beside this build's tests, the game's build of the same configuration.
    private static readonly string Engine = System.IO.Path.GetFullPath(
        System.IO.Path.Combine(AppContext.BaseDirectory, "..", "..", "Kelvo.Desktop", "release", "Kelvo.Engine.dll"));

    [Fact]
    public void The_making_of_a_stamp_ahead_of_a_windows_text_zooming_in_is_compiled_ahead()
    {
        var compiled = CompiledMethods(Engine);

        // Whatever the reading, a method with no body has no code, and the stamps' drawing, called from the frame, has.
        Assert.Contains(("Stamps", "TryDraw"), compiled);
        Assert.DoesNotContain(("Collider", "Contains"), compiled);
        Assert.Contains(("Stamps", "MakeAhead"), compiled);
        Assert.Contains(("Stamps", "MakeAndKeep"), compiled);
    }

    /// <summary>The type and name of each method that has code of its own compiled ahead in the assembly.</summary>
    private static HashSet<(string Type, string Method)> CompiledMethods(string path)
    {
        Assert.True(File.Exists(path), $"The game's Release build is needed beside the tests: {path}");
        var image = File.ReadAllBytes(path);
        using var pe = new PEReader(new MemoryStream(image));
        var header = pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory;
        Assert.True(header.Size > 0, $"Not compiled ahead: {path}");
        var at = Offset(pe, header.RelativeVirtualAddress);
        Assert.Equal(HeaderSignature, BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(at)));
        var sections = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(at + 12));
        var entries = Enumerable.Range(0, sections)
            .Select(index => at + 16 + index * 12)
            .Single(section => BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(section)) == MethodEntryPointsSection);
        var array = new EntryArray(image, Offset(pe, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(entries + 4))));

        var metadata = pe.GetMetadataReader();
        var found = new HashSet<(string, string)>();
        foreach (var handle in metadata.MethodDefinitions)
        {
            if (array.Has(MetadataTokens.GetRowNumber(handle) - 1))
            {
                var method = metadata.GetMethodDefinition(handle);
                var type = metadata.GetTypeDefinition(method.GetDeclaringType());
                found.Add((metadata.GetString(type.Name), metadata.GetString(method.Name)));
            }
        }

        return found;
    }

    private static int Offset(PEReader pe, int rva)
    {
        var section = pe.PEHeaders.SectionHeaders.Single(
            section => rva >= section.VirtualAddress && rva < section.VirtualAddress + section.VirtualSize);
        return rva - section.VirtualAddress + section.PointerToRawData;
    }

    /// <summary>
    /// The compiled form's sparse array of one entry a method: blocks of 16 indices, each a small tree whose nodes say
    /// whether the lower and the upper half hold anything.
    /// </summary>
    private sealed class EntryArray
    {
        private const uint BlockSize = 16;
        private readonly byte[] _image;
        private readonly uint _start;
        private readonly uint _count;
        private readonly uint _indexSize;

        public EntryArray(byte[] image, int offset)
        {
            _image = image;
            _start = Decode((uint)offset, out var header);
            _count = header >> 2;
            _indexSize = header & 3;
        }

        public bool Has(int number)
        {
            var index = (uint)number;
            if (index >= _count)
            {
                return false;
            }

            var block = index / BlockSize;
            var offset = _start + _indexSize switch
            {
                0 => _image[_start + block],
                1 => BinaryPrimitives.ReadUInt16LittleEndian(_image.AsSpan((int)(_start + 2 * block))),
                _ => BinaryPrimitives.ReadUInt32LittleEndian(_image.AsSpan((int)(_start + 4 * block))),
            };

            for (var bit = BlockSize >> 1; bit > 0; bit >>= 1)
            {
                var next = Decode(offset, out var node);
                if ((index & bit) != 0 && (node & 2) != 0)
                {
                    offset += node >> 2;
                    continue;
                }

                if ((index & bit) == 0 && (node & 1) != 0)
                {
                    offset = next;
                    continue;
                }

                // A leaf that stands for a single index of the block.
                return (node & 3) == 0 && node >> 2 == (index & (BlockSize - 1));
            }

            return true;
        }

        // A number in one to five bytes, its length told by the low bits of the first.
        private uint Decode(uint offset, out uint value)
        {
            uint first = _image[offset];
            uint Byte(uint at) => _image[offset + at];
            (value, var length) = first switch
            {
                _ when (first & 1) == 0 => (first >> 1, 1u),
                _ when (first & 2) == 0 => ((first >> 2) | (Byte(1) << 6), 2u),
                _ when (first & 4) == 0 => ((first >> 3) | (Byte(1) << 5) | (Byte(2) << 13), 3u),
                _ when (first & 8) == 0 => ((first >> 4) | (Byte(1) << 4) | (Byte(2) << 12) | (Byte(3) << 20), 4u),
                _ => (BinaryPrimitives.ReadUInt32LittleEndian(_image.AsSpan((int)offset + 1)), 5u),
            };
            return offset + length;
        }
    }
}
