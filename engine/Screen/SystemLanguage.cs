namespace Foxglade.Engine.Screen;

/// <summary>The interface languages a device can report, in alphabetical order; Chinese comes as generic, simplified and traditional.</summary>
/// <remarks>The first value, <see cref="Afrikaans"/>, is also what an unset language field holds.</remarks>
public enum SystemLanguage
{
    /// <summary>Afrikaans.</summary>
    Afrikaans,
    /// <summary>Arabic.</summary>
    Arabic,
    /// <summary>Basque.</summary>
    Basque,
    /// <summary>Belarusian.</summary>
    Belarusian,
    /// <summary>Bulgarian.</summary>
    Bulgarian,
    /// <summary>Catalan.</summary>
    Catalan,
    /// <summary>Chinese without a script: the device did not say simplified or traditional.</summary>
    Chinese,
    /// <summary>Czech.</summary>
    Czech,
    /// <summary>Danish.</summary>
    Danish,
    /// <summary>Dutch.</summary>
    Dutch,
    /// <summary>English.</summary>
    English,
    /// <summary>Estonian.</summary>
    Estonian,
    /// <summary>Faroese.</summary>
    Faroese,
    /// <summary>Finnish.</summary>
    Finnish,
    /// <summary>French.</summary>
    French,
    /// <summary>German.</summary>
    German,
    /// <summary>Greek.</summary>
    Greek,
    /// <summary>Hebrew.</summary>
    Hebrew,
    /// <summary>Hungarian.</summary>
    Hungarian,
    /// <summary>Icelandic.</summary>
    Icelandic,
    /// <summary>Indonesian.</summary>
    Indonesian,
    /// <summary>Italian.</summary>
    Italian,
    /// <summary>Japanese.</summary>
    Japanese,
    /// <summary>Korean.</summary>
    Korean,
    /// <summary>Latvian.</summary>
    Latvian,
    /// <summary>Lithuanian.</summary>
    Lithuanian,
    /// <summary>Norwegian (Bokmål and Nynorsk).</summary>
    Norwegian,
    /// <summary>Polish.</summary>
    Polish,
    /// <summary>Portuguese.</summary>
    Portuguese,
    /// <summary>Romanian.</summary>
    Romanian,
    /// <summary>Russian.</summary>
    Russian,
    /// <summary>Serbian, Croatian and Bosnian.</summary>
    SerboCroatian,
    /// <summary>Slovak.</summary>
    Slovak,
    /// <summary>Slovenian.</summary>
    Slovenian,
    /// <summary>Spanish.</summary>
    Spanish,
    /// <summary>Swedish.</summary>
    Swedish,
    /// <summary>Thai.</summary>
    Thai,
    /// <summary>Turkish.</summary>
    Turkish,
    /// <summary>Ukrainian.</summary>
    Ukrainian,
    /// <summary>Vietnamese.</summary>
    Vietnamese,
    /// <summary>Chinese in simplified characters (mainland China, Singapore).</summary>
    ChineseSimplified,
    /// <summary>Chinese in traditional characters (Taiwan, Hong Kong, Macau).</summary>
    ChineseTraditional,
    /// <summary>A language not in this list, or none named.</summary>
    Unknown,
}
