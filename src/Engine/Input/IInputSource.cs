namespace KittenNap.Engine;

/// <summary>Fills the raw input of the coming frame.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
