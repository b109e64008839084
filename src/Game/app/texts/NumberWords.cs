namespace LanternKitchen.Game;

/// <summary>
/// A number from 0 to 999 written out as a grown-up reads it in each language: in words for the languages written
/// in Latin letters ("four hundred and sixty-two", "vierhundertzweiundsechzig"), in numerals for Chinese and
/// Japanese (四百六十二).
/// </summary>
public static class NumberWords
{
    public const int Largest = 999;

    public static string Of(int n, Language language)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, Largest);
        return language.Code switch
        {
            "de" => German(n),
            "fr" => French(n),
            "es" => Spanish(n),
            "pt-BR" => Portuguese(n),
            "zh-Hans" or "zh-Hant" => Chinese(n),
            "ja" => Japanese(n),
            _ => English(n),
        };
    }

    static readonly string[] EnglishOnes = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    static readonly string[] EnglishTens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    static string English(int n)
    {
        if (n >= 100) return EnglishOnes[n / 100] + " hundred" + (n % 100 == 0 ? "" : " and " + English(n % 100));
        if (n < 20) return EnglishOnes[n];
        return n % 10 == 0 ? EnglishTens[n / 10] : EnglishTens[n / 10] + "-" + EnglishOnes[n % 10];
    }

    static readonly string[] GermanOnes = ["null", "eins", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun", "zehn",
        "elf", "zwölf", "dreizehn", "vierzehn", "fünfzehn", "sechzehn", "siebzehn", "achtzehn", "neunzehn"];

    static readonly string[] GermanTens = ["", "", "zwanzig", "dreißig", "vierzig", "fünfzig", "sechzig", "siebzig", "achtzig", "neunzig"];

    // One word, the ones before the tens: "einhundertzweiundsechzig"; a one before more is "ein".
    static string German(int n)
    {
        if (n >= 100) return GermanPrefix(n / 100) + "hundert" + (n % 100 == 0 ? "" : German(n % 100));
        if (n < 20) return GermanOnes[n];
        return n % 10 == 0 ? GermanTens[n / 10] : GermanPrefix(n % 10) + "und" + GermanTens[n / 10];
    }

    static string GermanPrefix(int digit) => digit == 1 ? "ein" : GermanOnes[digit];

    static readonly string[] FrenchOnes = ["zéro", "un", "deux", "trois", "quatre", "cinq", "six", "sept", "huit", "neuf", "dix",
        "onze", "douze", "treize", "quatorze", "quinze", "seize", "dix-sept", "dix-huit", "dix-neuf"];

    static readonly string[] FrenchTens = ["", "", "vingt", "trente", "quarante", "cinquante", "soixante"];

    // Seventy and ninety count on from sixty and eighty; "et un" up to seventy-one; "cents" and "quatre-vingts" take
    // their plural only at the end.
    static string French(int n)
    {
        if (n >= 100)
        {
            int hundreds = n / 100, rest = n % 100;
            string cent = hundreds == 1 ? "cent" : FrenchOnes[hundreds] + (rest == 0 ? " cents" : " cent");
            return rest == 0 ? cent : cent + " " + French(rest);
        }
        if (n < 20) return FrenchOnes[n];
        if (n >= 80) return n == 80 ? "quatre-vingts" : "quatre-vingt-" + FrenchOnes[n - 80];
        int tens = n >= 60 ? 6 : n / 10, ones = n - tens * 10;
        if (ones == 0) return FrenchTens[tens];
        return FrenchTens[tens] + (ones is 1 or 11 ? " et " : "-") + FrenchOnes[ones];
    }

    static readonly string[] SpanishOnes = ["cero", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve", "diez",
        "once", "doce", "trece", "catorce", "quince", "dieciséis", "diecisiete", "dieciocho", "diecinueve",
        "veinte", "veintiuno", "veintidós", "veintitrés", "veinticuatro", "veinticinco", "veintiséis", "veintisiete", "veintiocho", "veintinueve"];

    static readonly string[] SpanishTens = ["", "", "", "treinta", "cuarenta", "cincuenta", "sesenta", "setenta", "ochenta", "noventa"];

    static readonly string[] SpanishHundreds = ["", "ciento", "doscientos", "trescientos", "cuatrocientos", "quinientos",
        "seiscientos", "setecientos", "ochocientos", "novecientos"];

    static string Spanish(int n)
    {
        if (n == 100) return "cien";
        if (n >= 100) return SpanishHundreds[n / 100] + (n % 100 == 0 ? "" : " " + Spanish(n % 100));
        if (n < 30) return SpanishOnes[n];
        return n % 10 == 0 ? SpanishTens[n / 10] : SpanishTens[n / 10] + " y " + SpanishOnes[n % 10];
    }

    static readonly string[] PortugueseOnes = ["zero", "um", "dois", "três", "quatro", "cinco", "seis", "sete", "oito", "nove", "dez",
        "onze", "doze", "treze", "quatorze", "quinze", "dezesseis", "dezessete", "dezoito", "dezenove"];

    static readonly string[] PortugueseTens = ["", "", "vinte", "trinta", "quarenta", "cinquenta", "sessenta", "setenta", "oitenta", "noventa"];

    static readonly string[] PortugueseHundreds = ["", "cento", "duzentos", "trezentos", "quatrocentos", "quinhentos",
        "seiscentos", "setecentos", "oitocentos", "novecentos"];

    // Every part is joined with "e": "quatrocentos e sessenta e dois".
    static string Portuguese(int n)
    {
        if (n == 100) return "cem";
        if (n >= 100) return PortugueseHundreds[n / 100] + (n % 100 == 0 ? "" : " e " + Portuguese(n % 100));
        if (n < 20) return PortugueseOnes[n];
        return n % 10 == 0 ? PortugueseTens[n / 10] : PortugueseTens[n / 10] + " e " + PortugueseOnes[n % 10];
    }

    const string CjkDigits = "零一二三四五六七八九";

    // Chinese says every hundred and ten it counts past one (一百一十), and a gap before the last digit is 零 (一百零一).
    static string Chinese(int n)
    {
        if (n < 10) return CjkDigits[n].ToString();
        if (n < 20) return "十" + (n % 10 == 0 ? "" : CjkDigits[n % 10].ToString());
        if (n < 100) return CjkDigits[n / 10] + "十" + (n % 10 == 0 ? "" : CjkDigits[n % 10].ToString());
        int rest = n % 100;
        string hundreds = CjkDigits[n / 100] + "百";
        if (rest == 0) return hundreds;
        if (rest < 10) return hundreds + "零" + CjkDigits[rest];
        return hundreds + (rest < 20 ? "一" : "") + Chinese(rest);
    }

    // Japanese leaves out a one before 百 and 十 and writes no zero inside a number: 百一, 百十五.
    static string Japanese(int n)
    {
        if (n == 0) return "零";
        string hundreds = (n / 100) switch { 0 => "", 1 => "百", var h => CjkDigits[h] + "百" };
        int tens = n / 10 % 10, ones = n % 10;
        string tensPart = tens switch { 0 => "", 1 => "十", _ => CjkDigits[tens] + "十" };
        return hundreds + tensPart + (ones == 0 ? "" : CjkDigits[ones].ToString());
    }
}
