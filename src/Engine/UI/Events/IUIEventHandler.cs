namespace Engine.UI;

/// <summary>Marker of components that receive UI events; events go to the nearest handler up the hierarchy.</summary>
public interface IUIEventHandler;
