namespace Engine.Renderers;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the node.</summary>
    Local,
    /// <summary>Particles stay where they were emitted.</summary>
    World,
}
