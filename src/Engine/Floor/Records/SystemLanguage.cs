/*
 * Language choices numbered from 0, so the default is English, not Unknown.
 */
using System.Globalization;
using System.Reflection;

namespace Hangar.Engine;

public enum SystemLanguage { English, ChineseSimplified, ChineseTraditional, Chinese, Japanese, Korean, French, German, Spanish, Unknown }
