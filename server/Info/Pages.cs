namespace Tindaro.Server;

/// <summary>The consent pages: the privacy terms, the user agreement and the list of partners.</summary>
internal static class Pages
{
    public static string? Find(string name) => Embedded.Find($"pages/{name}.html") is { } content
        ? $$"""
            <!doctype html>
            <html lang="zh-Hans">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <style>body { max-width: 36em; margin: 3em auto; padding: 0 1em; font: 17px/1.8 sans-serif; color: #323232 }</style>
            {{content}}</html>
            """
        : null;
}
