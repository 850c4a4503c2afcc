using BenchmarkDotNet.Running;
using Vorbalo.Benchmarks;

// --cold <figure>: one cold figure in this fresh process; --table ...: every figure as one table (bench/run.sh);
// otherwise the benchmark switcher.
if (args is ["--cold", var figure]) return ColdStart.Run(figure);
if (args is ["--table", .. var rest]) return Table.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(CatalogueBenchmarks).Assembly).Run(args);
return 0;
