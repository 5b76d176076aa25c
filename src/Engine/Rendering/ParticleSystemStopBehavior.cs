/*
 * Tells ParticleSystem.Stop whether live particles vanish or live out their time.
 */
using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
