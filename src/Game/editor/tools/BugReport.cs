using System.Globalization;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The bug-report mail: its text, the device facts it carries, and the mail link that opens it.</summary>
public static class BugReport
{
    public const string Subject = "Bug Report";
    public const string BodyStart = "Please describe the bug:\n\n--- Please Do Not Modify This ---\n";

    /// <summary>The body: a place for the author's words, the clipboard's text (normally the last level code) and the device facts.</summary>
    public static string Body(string clipboard) => BodyStart + clipboard + "\nDevice Info:\n" + GetDeviceInfo();

    public static string GetDeviceInfo() =>
        "Device Model: " + Device.Model
        + "\nDevice Name: " + Device.Name
        + "\nOperating System: " + Device.OperatingSystem
        + "\nProcessor Type: " + Device.ProcessorType
        + "\n"
        + string.Format(CultureInfo.InvariantCulture, "Processor Count: {0}\n", Device.ProcessorCount)
        + string.Format(CultureInfo.InvariantCulture, "System Memory Size: {0}\n", Device.SystemMemorySize)
        + "Graphics Device Name: " + Device.GraphicsDeviceName
        + "\n"
        + string.Format(CultureInfo.InvariantCulture, "Graphics Memory Size: {0}\n", Device.GraphicsMemorySize);

    /// <summary>
    /// "mailto:" + address + "?subject=" + subject + "&amp;body=" + body, subject and body percent-encoded as UTF-8
    /// (a space is "%20"). The address is a setting of ours; the URL opener refuses it if it holds anything odd.
    /// </summary>
    public static string OpenEmailClientLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
}
