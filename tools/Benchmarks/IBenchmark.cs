namespace HouseEscape.Benchmarks;

/// <summary>A measurement run by name from the command line; it prints its own results.</summary>
public interface IBenchmark
{
    /// <summary>Short name used on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurement and writes the results to <paramref name="output"/>.</summary>
    void Run(TextWriter output);
}
