/*
 * Checks that a DesktopDevice keeps its identifier in a file of the data folder it is given, and
 * that clipboard text set through one device is read back through another. Each test works in its
 * own temporary folder.
 */
using Salient.Desktop;

namespace Salient.Play.Tests;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("salient");

    private string IdentifierFile => Path.Combine(folder.FullName, DesktopDevice.IdentifierFile);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_identifier_travels_with_the_data_folder_and_survives_a_damaged_file()
    {
        var own = Identifier();
        Assert.Equal((32, own), (own.Length, File.ReadAllText(IdentifierFile)));

        var brought = new string('a', 32);
        // The line break must not come back as part of the identifier.
        File.WriteAllText(IdentifierFile, brought + "\n");
        Assert.Equal(brought, Identifier());

        // The device's own identifier must return although the file no longer holds it.
        File.WriteAllText(IdentifierFile, "damaged");
        Assert.Equal(own, Identifier());
    }

    [Fact]
    public void What_a_field_copies_goes_to_the_system_s_clipboard_and_back()
    {
        using var display = new OffscreenDisplay();
        var device = new DesktopDevice(folder.FullName) { Clipboard = "Kampfgruppe Peiper" };
        Assert.Equal("Kampfgruppe Peiper", new DesktopDevice(folder.FullName).Clipboard);
    }

    private string Identifier() => new DesktopDevice(folder.FullName).Identifier;
}
