namespace Engine;

/// <summary>A system that counts the bytes a library allocates inside its own calls, so benchmarks can tell them from ours.</summary>
public interface IForeignAllocations
{
    long ForeignAllocatedBytes { get; }
}
