/*
 * Turns the descriptors of the generated message files into text lines and compares them with
 * schema.txt. The lines follow the order of Files, and within a file the header comes first, then
 * the enums, then the top-level messages, so schema.txt has to keep that order too. Renaming,
 * renumbering, retyping or reordering a field fails the test until the text agrees again.
 */
using System.Runtime.CompilerServices;
using Google.Protobuf.Reflection;
using Msg;

namespace Tindaro.Tests;

public class SchemaTests
{
    private static readonly FileDescriptor[] Files =
    [
        MsgTagReflection.Descriptor, MsgCommonReflection.Descriptor, MsgDataReflection.Descriptor,
        MsgErrorReflection.Descriptor, MsgLoginReflection.Descriptor, MsgSocialReflection.Descriptor,
        MsgRoomReflection.Descriptor, MsgGameReflection.Descriptor,
    ];

    /// <summary>The servers know every message by its fields' numbers and every request by its name, unused ones included.</summary>
    [Fact]
    public void EveryFileDeclaresItsMessagesAndFieldsAsTheServersKnowThem() =>
        Assert.Equal(File.ReadAllLines(Listed()), Files.SelectMany(Describe));

    private static IEnumerable<string> Describe(FileDescriptor file)
    {
        var imports = file.Dependencies.Select(dependency => dependency.Name).ToList();
        yield return $"{file.Name} package {file.Package}" + (imports.Count > 0 ? $" imports {string.Join(", ", imports)}" : "");
        foreach (var type in file.EnumTypes)
        {
            yield return $"  enum {type.Name}: {string.Join(", ", type.Values.Select(value => $"{value.Name} {value.Number}"))}";
        }

        foreach (var type in file.MessageTypes)
        {
            var fields = type.Fields.InDeclarationOrder().Select(field => $"{field.Name} {field.FieldNumber} {TypeOf(field)}");
            yield return $"  message {type.Name}" + (type.Fields.InDeclarationOrder().Count > 0 ? $": {string.Join("; ", fields)}" : "");
        }
    }

    /// <summary>
    /// A map field counts as repeated too, so the map case has to come first. In the entry message
    /// behind a map, field 1 is the key and field 2 the value.
    /// </summary>
    private static string TypeOf(FieldDescriptor field) => field switch
    {
        { IsMap: true } => $"map<{TypeOf(field.MessageType.FindFieldByNumber(1))}, {TypeOf(field.MessageType.FindFieldByNumber(2))}>",
        { IsRepeated: true } => "repeated " + ElementTypeOf(field),
        _ => ElementTypeOf(field),
    };

    private static string ElementTypeOf(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.Message => field.MessageType.Name,
        FieldType.Enum => field.EnumType.Name,
        var scalar => scalar.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the list is read from the
    /// source tree and not from the build's output.
    /// </summary>
    private static string Listed([CallerFilePath] string thisFile = "") => Path.Combine(Path.GetDirectoryName(thisFile)!, "schema.txt");
}
