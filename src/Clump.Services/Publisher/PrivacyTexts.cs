namespace Clump.Services.Publisher;

/// <summary>The privacy screen's title and text in the game's ten languages; English for any other.</summary>
public static class PrivacyTexts
{
    /// <summary>The title and body for a language code such as "JA" or "ZH-TW".</summary>
    public static (string Title, string Body) For(string? language) => (language ?? "").ToUpperInvariant() switch
    {
        "FR" => ("Confidentialité", "Tout reste sur cet ordinateur. Le jeu ne garde que des fichiers locaux dans son dossier de données : ta progression et tes réglages, un journal du jeu et l'historique des niveaux joués. Rien n'est envoyé nulle part, et aucun compte ni aucune donnée personnelle n'est utilisé."),
        "DE" => ("Datenschutz", "Alles bleibt auf diesem Computer. Das Spiel speichert nur lokale Dateien in seinem Datenordner: deinen Fortschritt und deine Einstellungen, ein Spielprotokoll und eine Liste der gespielten Level. Nichts wird irgendwohin gesendet, und es werden weder ein Konto noch persönliche Daten verwendet."),
        "ES" => ("Privacidad", "Todo se queda en este ordenador. El juego solo guarda archivos locales en su carpeta de datos: tu progreso y tus ajustes, un registro del juego y los niveles que has jugado. No se envía nada a ningún sitio y no se usa ninguna cuenta ni datos personales."),
        "IT" => ("Privacy", "Tutto resta su questo computer. Il gioco salva solo file locali nella sua cartella dati: i tuoi progressi e le impostazioni, un registro di gioco e i livelli che hai giocato. Non viene inviato nulla e non si usano account né dati personali."),
        "PT" => ("Privacidade", "Tudo fica neste computador. O jogo guarda apenas arquivos locais na sua pasta de dados: o seu progresso e as configurações, um registro do jogo e os níveis que você jogou. Nada é enviado para lugar nenhum, e nenhuma conta ou dado pessoal é usado."),
        "JA" => ("プライバシー", "データはすべてこのパソコンの中に保存されます。ゲームがデータフォルダーに保存するのは、進行状況と設定、ゲームのログ、プレイしたステージの記録だけです。外部への送信は一切なく、アカウントや個人情報も使いません。"),
        "RU" => ("Конфиденциальность", "Всё остаётся на этом компьютере. Игра хранит только локальные файлы в своей папке данных: твой прогресс и настройки, журнал игры и список пройденных уровней. Ничего никуда не отправляется, учётная запись и личные данные не используются."),
        "ZH-CN" => ("隐私", "所有数据都只保存在这台电脑上。游戏只在数据文件夹中保存本地文件：你的进度和设置、游戏日志以及玩过的关卡记录。不会向任何地方发送数据，也不使用任何账号或个人信息。"),
        "ZH-TW" => ("隱私權", "所有資料都只儲存在這台電腦上。遊戲只會在資料夾中保存本機檔案：你的進度與設定、遊戲記錄，以及玩過的關卡紀錄。不會傳送任何資料，也不會使用任何帳號或個人資訊。"),
        _ => ("Privacy", "Everything stays on this computer. The game keeps only local files in its data folder: your progress and settings, a log of the game, and a record of the stages you played. Nothing is sent anywhere, and no account or personal data is used."),
    };
}
