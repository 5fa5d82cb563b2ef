using System.Globalization;
using System.Numerics;
using Msg;

namespace Tindaro.Server;

/// <summary>Turns the text of a <c>.doodle</c> file into a drawing record.</summary>
/// <remarks>
/// One step a line, and <c>#</c> starts a comment. Points are <c>x,y</c> in canvas pixels from the top left, as a picture
/// viewer shows them (the record counts y from the bottom).
/// <code>
/// word 房子
/// pen ink 5 10,10 50,30! 90,10     # colour, size, a curve through the points; "!" makes a sharp corner
/// loop ink 5 10,10 50,30 90,10     # the same, closed
/// line ink 5 10,10 90,90           # likewise circle and rectangle, which fit the box of the two points
/// fill coral 50,20                 # the paint bucket
/// </code>
/// </remarks>
public static class DoodleScript
{
    private const int CanvasWidth = 512;
    private const int CanvasHeight = 770;
    private const int DrawVersion = 3;

    private static readonly Dictionary<string, int> Crayons = new()
    {
        ["ink"] = Rgb(38, 40, 59),
        ["white"] = Rgb(255, 255, 255),
        ["coral"] = Rgb(255, 107, 94),
        ["pink"] = Rgb(255, 170, 180),
        ["orange"] = Rgb(255, 162, 62),
        ["sun"] = Rgb(255, 210, 63),
        ["cream"] = Rgb(255, 231, 194),
        ["lime"] = Rgb(190, 235, 140),
        ["leaf"] = Rgb(95, 208, 138),
        ["pine"] = Rgb(40, 160, 105),
        ["teal"] = Rgb(43, 193, 207),
        ["ice"] = Rgb(215, 242, 255),
        ["sky"] = Rgb(70, 205, 255),
        ["blue"] = Rgb(119, 160, 244),
        ["purple"] = Rgb(185, 131, 240),
        ["brown"] = Rgb(169, 113, 75),
    };

    /// <exception cref="FormatException">A line is not a step, or the word is missing.</exception>
    public static (string Word, Draw Draw) Parse(string text)
    {
        string? word = null;
        var draw = new Draw { Version = DrawVersion, ResolutionRatio = CanvasWidth * 10000 + CanvasHeight };
        foreach (var line in text.Split('\n'))
        {
            switch (line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                case []:
                    break;
                case ["word", var given]:
                    word = given;
                    break;
                case var fields:
                    draw.Datas.Add(ParseStep(fields));
                    break;
            }
        }

        return (word ?? throw new FormatException("The doodle has no word."), draw);
    }

    private static DrawItem ParseStep(string[] fields) => fields switch
    {
        ["pen", var color, var size, _, ..] => Step(EDrawType.Normal, color, size, HandStroke.Open(Knots(fields[3..]))),
        ["loop", var color, var size, _, _, _, ..] => Step(EDrawType.Normal, color, size, HandStroke.Closed(Knots(fields[3..]))),
        ["line", var color, var size, var from, var to] => Step(EDrawType.Line, color, size, [Point(from), Point(to)]),
        ["circle", var color, var size, var from, var to] => Step(EDrawType.Circle, color, size, [Point(from), Point(to)]),
        ["rectangle", var color, var size, var from, var to] => Step(EDrawType.Rectangle, color, size, [Point(from), Point(to)]),
        ["fill", var color, var seed] => Step(EDrawType.PaintBucket, color, "0", [Point(seed)]),
        _ => throw new FormatException($"\"{string.Join(' ', fields)}\" is not a doodle step."),
    };

    private static DrawItem Step(EDrawType type, string color, string size, IEnumerable<Vector2> points) => new()
    {
        DrawType = type,
        Color = Crayons.TryGetValue(color, out var packed) ? packed : throw new FormatException($"\"{color}\" is not a crayon."),
        BrushSize = Number(size),
        Params = { points.Select(Pack) },
    };

    private static HandStroke.Knot[] Knots(string[] fields) =>
        [.. fields.Select(field => new HandStroke.Knot(Point(field.TrimEnd('!')), IsCorner: field.EndsWith('!')))];

    private static Vector2 Point(string field) => field.Split(',') is [var x, var y]
        ? new Vector2(Number(x), CanvasHeight - Number(y))
        : throw new FormatException($"\"{field}\" is not a point.");

    private static int Number(string field) => int.Parse(field, CultureInfo.InvariantCulture);

    private static int Rgb(int red, int green, int blue) => red | green << 8 | blue << 16;

    private static int Pack(Vector2 point) => Pack(point.X) | Pack(point.Y) << 15;

    private static int Pack(float coordinate) => (int)MathF.Round(MathF.Abs(coordinate)) | (coordinate < 0 ? 1 << 14 : 0);
}
