namespace Sixfold.Desktop;

/// <summary>
/// Finds the font files once and remembers them in the data folder: asking fontconfig starts a process
/// for each face, tens of milliseconds of every start. A remembered file is used only while it is still
/// there and still a kind of font raylib reads; otherwise the fonts are looked for afresh.
/// </summary>
internal static class FontFiles
{
    public const string FileName = "fonts.json";

    public static FontPaths Find(string dataFolder)
    {
        var file = new RememberedFile<FontPaths>(dataFolder, FileName, DesktopJson.Default.FontPaths, "The font files");
        if (file.Read() is { Regular: { } regular, Bold: { } bold } remembered && FontLocator.IsReadable(regular) && FontLocator.IsReadable(bold))
        {
            return remembered;
        }

        var found = new FontPaths { Regular = FontLocator.Find(bold: false), Bold = FontLocator.Find(bold: true) };

        // Finding none is not remembered, so that a font installed later is found.
        if (found.Regular is not null)
        {
            file.Write(found);
        }

        return found;
    }
}
