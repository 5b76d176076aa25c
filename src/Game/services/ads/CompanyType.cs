using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The publisher a build is made for; <see cref="all"/> is a wildcard in display lists.</summary>
public enum CompanyType { Corvatin = 0, Valmoret = 1, brenquill = 2, all = 3 }
