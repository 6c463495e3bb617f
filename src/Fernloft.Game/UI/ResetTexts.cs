/*
 * Supplies fallback wording for system messages and button labels from a fixed table, so a text
 * can be shown without any loaded data. Each row id maps to an array in which the position alone
 * decides the language, and nothing in the table labels or checks it. For finds the row, then
 * turns the language name into a position; Same builds the rows that have one wording for every
 * language. The row order, the positions in For and the length of the arrays from Same must
 * therefore change together whenever a language is added or moved.
 */
namespace Fernloft.Game.UI;

/// <summary>The reset popup's built-in texts per language, used when the system texts are not loaded or lack the row.</summary>
internal static class ResetTexts
{
    // Order of every row: English, German, French, Portuguese, Spanish, Russian.
    private static readonly Dictionary<string, string[]> _texts = new(StringComparer.Ordinal)
    {
        ["2542"] = new[]
        {
            "Please connect your device to the internet to continue.",
            "Verbinde bitte dein Gerät mit dem Internet, um fortzufahren.",
            "Connecte ton appareil à internet avant de continuer.",
            "Você precisa estar conectado à internet para continuar.",
            "Conecta tu dispositivo a Internet para continuar.",
            "Подключитесь к интернету, чтобы продолжить.",
        },
        ["2541"] = new[]
        {
            "Pondera - Fernloft! is out of date. Please update to latest version.",
            "Pondera - Fernloft! ist nicht auf dem aktuellen Stand. Führe bitte ein Update auf die neueste Version durch.",
            "Ta version d'Pondera - Fernloft! est trop ancienne. Mets-la à jour avec la dernière version.",
            "Pondera - Fernloft! está desatualizado. Atualize para a versão mais recente.",
            "Pondera - Fernloft! está desactualizado. Por favor, actualízalo a la versión más reciente.",
            "Pondera - Fernloft! устарела. Пожалуйста, обновите до последней версии.",
        },
        ["2545"] = new[]
        {
            "Your device is out of space. Please clear some space and try again.",
            "Dein Gerät hat keinen Speicher mehr frei. Mache bitte Speicherplatz frei und versuche es dann erneut.",
            "Ton appareil n'a plus d'espace. Essaie d'y faire de la place et réessaie.",
            "Seu dispositivo está sem espaço disponível. Libere espaço e tente outra vez.",
            "Tu dispositivo no tiene espacio libre. Libera un poco de espacio e inténtalo de nuevo.",
            "Не хватает свободного места на вашем устройстве. Очистите место и попробуйте еще раз.",
        },
        ["2540"] = new[]
        {
            "Cannot connect to the QO Fernloft servers. Please try again.",
            "Verbindung zu den QO Fernloft-Servern fehlgeschlagen. Versuche es bitte später erneut.",
            "Impossible de se connecter aux serveurs d'QO Fernloft. Essaie encore.",
            "Não é possível conectar aos servidores de QO Fernloft. Tente novamente mais tarde!",
            "No se puede establecer conexión con los servidores de QO Fernloft. Inténtalo de nuevo.",
            "Не можем подключиться к серверам QO Fernloft. Пожалуйста, попробуйте еще раз.",
        },
        ["2552"] = new[]
        {
            "We are hard at work updating the world of Veldora.",
            "Wir arbeiten hart daran, die Welt von Veldora auf den neuesten Stand zu bringen.",
            "Nous sommes en plein travail pour mettre à jour le monde de Veldora.",
            "O mundo de Veldora está sempre mudando.",
            "Estamos trabajando duro en las actualizaciones para el mundo de Veldora.",
            "Прямо сейчас мы обновляем мир Велдора.",
        },
        ["2543"] = new[]
        {
            "Invalid data. Please restart Pondera - Fernloft!",
            "Ungültige Daten. Bitte Pondera - Fernloft neu starten!",
            "Données invalides. Redémarre QO Fernloft !",
            "Dados inválidos. Reinicie Pondera.",
            "Datos no válidos. ¡Reinicia Pondera - Fernloft!",
            "Неверные данные. Пожалуйста, запустите Pondera - Fernloft заново.",
        },
        ["2546"] = new[]
        {
            "There was an error updating data.",
            "Beim Aktualisieren der Daten ist ein Fehler aufgetreten.",
            "Un problème est survenu pendant la mise à jour.",
            "Ocorreu um erro ao atualizar os dados.",
            "Ocurrió un error al actualizar los datos.",
            "Ошибка при обновлении данных.",
        },
        ["332"] = new[]
        {
            "There was a critical error updating Tovik",
            "Es gab einen schweren Fehler beim Update von Pondera - Fernloft!",
            "Une erreur critique est survenue en mettant à jour Pondera - Fernloft!",
            "Ocorreu um erro crítico ao atualizar Pondera – Fernloft!",
            "¡Se produjo un error crítico al actualizar Pondera - Fernloft!",
            "Обновление Tovi не удалось из-за критической ошибки.",
        },
        ["2551"] = new[]
        {
            "QO Fernloft has been updated. Please log in again.",
            "QO Fernloft ist aktualisiert worden. Bitte nochmal anmelden.",
            "QO Fernloft a été mis à jour. Merci de te reconnecter.",
            "O Fernloft foi atualizado. Por favor, inicie a sessão novamente.",
            "QO Fernloft ha sido actualizado. Por favor, inicie sesión nuevamente.",
            "Обновление QO Fernloft. Пожалуйста, войдите в систему еще раз.",
        },
        ["2539"] = new[]
        {
            "Unfortunately, your device is too old and is not supported by Pondera - Fernloft!",
            "Leider ist Ihr Gerät zu alt und wird nicht von Pondera - Fernloft unterstützt!",
            "Malheureusement, votre appareil est trop ancien et n'est pas pris en charge par Pondera - Fernloft! ",
            "Infelizmente, o dispositivo é muito antigo e não é suportado por Pondera - Fernloft!",
            "Desafortunadamente, su dispositivo es antiguo y no es soportado por Pondera - Fernloft",
            "К сожалению, ваше устройство устарело и не поддерживается Pondera - Fernloft.",
        },
        ["2549"] = Same("There seems to be a problem with your device's connection to the internet. This may cause unexpected issues while playing Tovik"),
        ["2548"] = new[] { "Retry", "Erneut versuchen", "Réessayer", "Tentar de novo", "Reintentar", "Еще раз" },
        ["2550"] = new[] { "Update", "Update", "Mettre à jour", "Atualizar", "Actualizar", "Обновить" },
        ["2553"] = Same("Ok"),
    };

    /// <summary>The built-in text of a system row in a language by name; English for any other language.</summary>
    public static string For(string rowId, string language)
    {
        // An unknown row id throws KeyNotFoundException, whereas an unknown language quietly gets
        // English, so callers may pass any language but only ids present in the table. Names are
        // matched exactly, case included: "german" falls through to the last arm. For example, row
        // "2548" with "French" takes texts[2], "Réessayer", and with "Italian" takes texts[0],
        // "Retry". A new language needs its text appended to each row as well as an arm here; a
        // row that is too short throws only when that language is asked for, so the gap is easy to
        // miss in testing.
        var texts = _texts[rowId];
        return language switch
        {
            "German" => texts[1],
            "French" => texts[2],
            "Portuguese" => texts[3],
            "Spanish" => texts[4],
            "Russian" => texts[5],
            _ => texts[0],
        };
    }

    /// <summary>
    /// Repeats one text in all six positions, so For can index these rows like the translated ones
    /// and needs no special case: row "2553" with "Russian" reads texts[5] and still gives "Ok".
    /// The number of entries must match the highest position For uses; a seventh language added
    /// there without a seventh entry here would throw for these rows. To translate such a row,
    /// replace its call with a full array in the table's order. This runs while _texts is still
    /// being built, so it must not read that field, which is null until the initializer ends.
    /// </summary>
    private static string[] Same(string text) => new[] { text, text, text, text, text, text };
}
