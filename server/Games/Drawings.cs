using Msg;

namespace Tindaro.Server;

/// <summary>The stored drawings; pictures live in the database too, so no address ever names a file.</summary>
internal sealed class Drawings(Database db)
{
    public string Add(Drawing drawing)
    {
        var id = Ids.New(digits: 32);
        db.Execute("INSERT INTO drawings VALUES ($1, $2, $3)", id, drawing.Record, drawing.Picture);
        return id;
    }

    public Draw GetRecord(string id) =>
        db.Query("SELECT record FROM drawings WHERE id = $1", row => Wire.Parse<Draw>((byte[])row[0]), id).Single();

    public byte[]? FindPicture(string id) =>
        db.Query("SELECT picture FROM drawings WHERE id = $1", row => (byte[])row[0], id).FirstOrDefault();
}
