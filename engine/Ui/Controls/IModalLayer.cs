namespace Tindaro.Engine;

/// <summary>Marks a whole layer of the interface, such as a screen, which takes the keyboard from fields below.</summary>
public interface IModalLayer;
