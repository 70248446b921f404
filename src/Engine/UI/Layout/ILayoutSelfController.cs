namespace Engine.UI;

/// <summary>A controller that sizes its own rect (runs before the node's layout group).</summary>
public interface ILayoutSelfController : ILayoutController;
