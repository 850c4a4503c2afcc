using BenchmarkDotNet.Running;
using Vorbalo.Benchmarks;

// --cold <figure>: one cold figure in this fresh process; otherwise the benchmark switcher.
if (args is ["--cold", var figure]) return ColdStart.Run(figure);
BenchmarkSwitcher.FromAssembly(typeof(CatalogueBenchmarks).Assembly).Run(args);
return 0;
