/*
 * Makes faulty messages out of good ones, with dice deciding what changes. Bytes are spoiled into
 * a new array, which may no longer parse, while a message is changed in place through its protobuf
 * descriptor, down into nested messages and lists. Extreme supplies replacement values and may
 * build and spoil a new message, so it and Spoil call each other.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Msg;

namespace Tindaro.Harness;

/// <summary>Spoils messages: their bytes, or their fields so that they still parse.</summary>
internal sealed class Garbler(Dice dice)
{
    /// <summary>The message of that name, whatever its case, with the bytes as its content.</summary>
    public static IMessage Parse(string name, byte[] bytes)
    {
        // An unknown name throws here. The instance made below serves only to reach the parser,
        // and empty bytes parse to a message with nothing set.
        var type = typeof(Wire).Assembly.GetType($"{nameof(Msg)}.{name}", throwOnError: true, ignoreCase: true)!;
        return ((IMessage)Activator.CreateInstance(type)!).Descriptor.Parser.ParseFrom(bytes);
    }

    /// <summary>Noise in place of the bytes, their beginning alone, or all of them with a few changed.</summary>
    public byte[] Spoil(byte[] bytes) => dice.Between(0, 2) switch
    {
        0 => dice.Bytes(),
        1 => bytes[..dice.Between(0, bytes.Length)],
        _ => [.. bytes.Select(value => dice.OneIn(bytes.Length / 3 + 1) ? (byte)dice.Between(0, 255) : value)],
    };

    /// <summary>Leaves out, exaggerates or swaps a few fields, at any depth.</summary>
    public IMessage Spoil(IMessage message)
    {
        for (var changes = dice.Between(1, 4); changes > 0; changes--)
        {
            SpoilOneField(message);
        }

        return message;
    }

    private void SpoilOneField(IMessage message)
    {
        if (message.Descriptor.Fields.InDeclarationOrder().ToList() is not { Count: > 0 } fields)
        {
            return;
        }

        // Message fields, which include maps and lists of messages, weigh three times as much, so
        // that the changes reach deeper levels.
        var field = dice.Pick(fields, candidate => candidate.FieldType == FieldType.Message ? 3 : 1);
        switch (field.Accessor.GetValue(message))
        {
            // An unset message field is null, matches none of the cases before the default, and
            // gets a new message there.
            case not null when dice.OneIn(5):
                field.Accessor.Clear(message);
                break;
            case IDictionary map:
                // In a map's entry type, field 1 is the key and field 2 the value. The extra key
                // lets the write add an entry as well as replace one, and keeps the choice from
                // being empty.
                var keys = map.Keys.Cast<object>().Append(Extreme(field.MessageType.Fields[1])).ToList();
                map[dice.Pick(keys)] = Extreme(field.MessageType.Fields[2]);
                break;
            case IList list:
                SpoilList(list, field);
                break;
            case IMessage inner:
                SpoilOneField(inner);
                break;
            case var value when field.FieldType is FieldType.String or FieldType.Int32 && dice.OneIn(3):
                // Lists were handled above, so the candidates include at least this field itself;
                // drawing it leaves the message unchanged.
                var other = dice.Pick(fields.FindAll(candidate => candidate.FieldType == field.FieldType && !candidate.IsRepeated));
                field.Accessor.SetValue(message, other.Accessor.GetValue(message));
                other.Accessor.SetValue(message, value);
                break;
            default:
                field.Accessor.SetValue(message, Extreme(field));
                break;
        }
    }

    private void SpoilList(IList list, FieldDescriptor field)
    {
        // An empty list has no element to remove, swap or change, so it can only grow.
        if (list.Count == 0 || dice.OneIn(6))
        {
            list.Insert(dice.Between(0, list.Count), Extreme(field));
            return;
        }

        var (one, other) = (dice.Between(0, list.Count - 1), dice.Between(0, list.Count - 1));
        // Six throws in nine change an element. Copies of a message are one shared object, so a
        // later change to one shows in the others.
        dice.DoOne(
            (1, () => list.RemoveAt(one)),
            (1, () => (list[one], list[other]) = (list[other], list[one])),
            (1, () => Enumerable.Repeat(list[one], dice.Pick(1, 7, 30)).ToList().ForEach(copy => list.Add(copy))),
            (6, () => list[one] = list[one] is IMessage inner ? Spoil(inner) : Extreme(field)));
    }

    /// <summary>
    /// For a list field this gives one element. The boxed type must match the field's, hence an int
    /// for Int32 but a long for Int64. With enum values numbered 0 to 4, the throw runs from -1 to
    /// 5, so both ends are undefined. The last arm takes the field to be a message, so any further
    /// scalar type needs an arm of its own.
    /// </summary>
    private object Extreme(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.String => dice.AwkwardText(),
        FieldType.Bool => dice.OneIn(2),
        FieldType.Int32 => dice.Pick(0, 1, -1, 2, 7, 10_001, 99_999_999, int.MaxValue, int.MinValue, dice.Between(0, int.MaxValue)),
        FieldType.Int64 => dice.Pick(0, -1, uint.MaxValue, 1L << 40, long.MaxValue, long.MinValue),
        FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, dice.Between(-1, field.EnumType.Values.Count)),
        _ => dice.OneIn(2) ? field.MessageType.Parser.ParseFrom([]) : Spoil(field.MessageType.Parser.ParseFrom([])),
    };
}
