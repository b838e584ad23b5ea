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
    /// The mail link of a report carrying <paramref name="clipboard"/>. A clipboard too long for a link that the system
    /// can open (<see cref="Url.MaximumLength"/> once escaped) is cut to fit, and the mail says so.
    /// </summary>
    public static string MailLink(string address, string clipboard, int maximumLength = Url.MaximumLength)
    {
        var link = OpenEmailClientLink(address, Subject, Body(clipboard));
        if (link.Length <= maximumLength) return link;
        var note = string.Format(CultureInfo.InvariantCulture, "\n[Cut to fit a mail link: the clipboard held {0} characters.]", clipboard.Length);
        var budget = maximumLength - OpenEmailClientLink(address, Subject, Body(note)).Length;
        var kept = 0;
        foreach (var rune in clipboard.EnumerateRunes())
        {
            budget -= Uri.EscapeDataString(rune.ToString()).Length;
            if (budget < 0) break;
            kept += rune.Utf16SequenceLength;
        }
        return OpenEmailClientLink(address, Subject, Body(clipboard[..kept] + note));
    }

    /// <summary>
    /// "mailto:" + address + "?subject=" + subject + "&amp;body=" + body, subject and body percent-encoded as UTF-8
    /// (a space is "%20"). The address is a setting of ours; the URL opener refuses it if it holds anything odd.
    /// </summary>
    public static string OpenEmailClientLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
}
