namespace Tindaro.Engine;

/// <summary>A component whose object is a whole layer of the interface, such as a screen: it takes the keyboard from fields below.</summary>
public interface IModalLayer;
