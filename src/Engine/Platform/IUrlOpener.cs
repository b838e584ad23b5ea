namespace KittenNap.Engine;

/// <summary>Hands a URL that <see cref="Url"/> has already checked to the system; true when it was handed over.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}
