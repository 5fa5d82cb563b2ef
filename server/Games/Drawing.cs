/*
 * Checks a drawing that a player sent and packs it into the two byte arrays that are stored. From
 * looks at the steps, then at their number and encoded size, then at the picture, and the first
 * failure throws a Refusal. The step and size checks are public and need no picture, so they can
 * also be used on their own.
 */
using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>A finished drawing: the encoded steps to replay and the picture they end in.</summary>
internal sealed record Drawing(byte[] Record, byte[] Picture)
{
    public const int MaxRecordBytes = 2 * 1024 * 1024;

    private const int MaxSteps = 10_000;
    private const int MaxBrushSize = 100;

    /// <summary>Checks a drawing that a player sent.</summary>
    public static Drawing From(Draw? record, string base64Picture)
    {
        if (record is not { Datas.Count: > 0 })
        {
            throw Refusal.BadInput("还什么都没有画");
        }

        CheckSteps(record.Datas);
        CheckSize(record.Datas.Count, record.CalculateSize());
        // Base64 turns four characters into at most three bytes, so a buffer as long as the text
        // is large enough: 400 characters give at most 300 bytes. The length then cuts off the
        // unused end.
        var picture = new byte[base64Picture.Length];
        return Convert.TryFromBase64String(base64Picture, picture, out var length) && Jpeg.IsAcceptable(picture.AsSpan(0, length))
            ? new Drawing(record.ToByteArray(), picture[..length])
            : throw Refusal.BadInput("图片必须是 JPEG 格式");
    }

    public static void CheckSteps(IEnumerable<DrawItem> steps)
    {
        if (steps.Any(step => !Enum.IsDefined(step.DrawType) || step.BrushSize is < 0 or > MaxBrushSize))
        {
            throw Refusal.BadInput();
        }
    }

    public static void CheckSize(int steps, int bytes)
    {
        if (steps > MaxSteps || bytes > MaxRecordBytes)
        {
            throw Refusal.BadInput("这幅画的笔画太多了");
        }
    }
}
