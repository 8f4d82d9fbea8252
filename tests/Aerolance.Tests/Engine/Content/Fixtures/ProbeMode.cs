/*
 * Two modes, numbered 0 and 1, which Probe.Set turns into 100 and 101.
 */
namespace Aerolance.Tests.Engine.Content;

public enum ProbeMode { Slow, Fast }
