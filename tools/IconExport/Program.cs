using LanternKitchen.Tools;

// Writes the painted lantern as the desktops want their icons: hicolor PNGs, a Windows .ico and a macOS .icns.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: IconExport OUTPUT_FOLDER ICON_NAME");
    return 2;
}
IconFiles.Write(args[0], args[1]);
return 0;
