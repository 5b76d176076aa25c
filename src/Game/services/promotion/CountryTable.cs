namespace Hangar.Game;

/// <summary>The country codes the plug-in reports and the tag each stands for in the overseas requests.</summary>
public static class CountryTable
{
    /// <summary>The tag of any code not in the table.</summary>
    public const string Other = "other";

    static readonly Dictionary<string, string> tags = Build();

    /// <summary>Every code of the table.</summary>
    public static IReadOnlyCollection<string> Codes => tags.Keys;

    /// <summary>The tag for a two-letter country code ("FR" gives "fr-FR"), or "other".</summary>
    public static string TagOf(string? code) => code != null && tags.TryGetValue(code, out var tag) ? tag : Other;

    static Dictionary<string, string> Build()
    {
        var t = new Dictionary<string, string>(StringComparer.Ordinal);
        void Language(string language, string keys)
        {
            foreach (var key in keys.Split(' ')) t.Add(key, language + "-" + key);
        }
        Language("zh", "CN TW HK MO");
        Language("ar", "DZ BH EG IQ JO KW LB LY MA OM QA SA TN AE YE");
        Language("en", "AU BZ CB IE JM NZ PH TT GB US ZW");
        Language("es", "AR BO CL CO CR DO EC SV GT HN MX NI PA PY PE PR ES UY VE");
        Language("de", "AT DE LI");
        Language("fr", "FR MC");
        Language("ms", "BN MY");
        Language("pt", "BR PT");
        const string single = "sq AL hy AM be BY bg BG bn BD hr HR cs CZ da DK div MV nl NL et EE fo FO fa IR ka GE el GR he IL "
            + "hu HU is IS id ID it IT ja JP ko KR lv LV lt LT mk MK mn MN pl PL ro RO sk SK sl SI sw KE sv SE th TH "
            + "tr TR uk UA ur PK uz UZ vi VN";
        var pairs = single.Split(' ');
        for (int i = 0; i < pairs.Length; i += 2) Language(pairs[i], pairs[i + 1]);
        t.Add("AF", "fa_AF");
        foreach (var key in "SG IN ZA SY BE CA FI LU CH KZ NO RU".Split(' ')) t.Add(key, key);
        return t;
    }
}
