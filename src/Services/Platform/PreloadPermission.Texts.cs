namespace Zarn;

// The translation table needs the storage that is being asked for, so these texts cannot come from it.
public sealed partial class PreloadPermission
{
    private static string MessageTitle => Pick(
        PermissionTitleLocalized.DEFAULT, PermissionTitleLocalized.RU, PermissionTitleLocalized.ES, PermissionTitleLocalized.ZH);

    private static string MessageText1 => Pick(
        PermissionText1Localized.DEFAULT, PermissionText1Localized.RU, PermissionText1Localized.ES, PermissionText1Localized.ZH);

    private static string MessageText2 => Pick(
        PermissionText2Localized.DEFAULT, PermissionText2Localized.RU, PermissionText2Localized.ES, PermissionText2Localized.ZH);

    private static string MessageText3 => Pick(
        PermissionText3Localized.DEFAULT, PermissionText3Localized.RU, PermissionText3Localized.ES, PermissionText3Localized.ZH);

    private static string Ok => Pick(OK_Localized.DEFAULT, OK_Localized.RU, OK_Localized.ES, OK_Localized.ZH);

    private static string Pick(string fallback, string russian, string spanish, string chinese) => Locale.Current.SystemLanguage switch
    {
        SystemLanguage.Russian => russian,
        SystemLanguage.Spanish => spanish,
        SystemLanguage.Chinese => chinese,
        _ => fallback,
    };

    private static class PermissionTitleLocalized
    {
        public const string EN = "Permission request";
        public const string RU = "Внимание!";
        public const string ES = "Solicitud de permiso";
        public const string ZH = "权限请求";
        public const string DEFAULT = EN;
    }

    private static class PermissionText1Localized
    {
        public const string EN =
            "You are going to get a permission request to access device storage. This way will be able to save data locally.";
        public const string RU =
            "Дайте, пожалуйста, разрешение на доступ к внешней памяти, чтобы игра могла считывать данные из файла дополнений.";
        public const string ES =
            "Recibirá una solicitud de permiso para acceder al almacenamiento del dispositivo. "
            + "De esta forma podrá guardar datos localmente.";
        public const string ZH = "您将获得访问设备存储的权限请求。 这样可以在本地保存数据。";
        public const string DEFAULT = EN;
    }

    private static class PermissionText2Localized
    {
        public const string EN = "The game cannot store data to your device without access permission.";
        public const string RU =
            "Если вы не разрешите доступ к внешней памяти, на некоторых устройствах игра не сможет запуститься.";
        public const string ES =
            "Si no permite el acceso a la memoria externa, en algunos dispositivos el juego no podrá iniciarse.";
        public const string ZH = "如果您不允许访问外部存储器，某些设备上的游戏将无法启动。";
        public const string DEFAULT = EN;
    }

    private static class PermissionText3Localized
    {
        public const string EN =
            "The game cannot operate fully without access permission. "
            + "You can allow access to the device storage in the application settings.";
        public const string RU =
            "Если возникнут проблемы с запуском игры, дайте пожалуйста доступ к внешней памяти в настройках приложения.";
        public const string ES =
            "El juego no puede operar completamente sin permiso de acceso. "
            + "Puede permitir el acceso al almacenamiento del dispositivo en la configuración de la aplicación.";
        public const string ZH = "没有访问许可，游戏无法完全运行。 您可以允许在应用程序设置中访问设备存储";
        public const string DEFAULT = EN;
    }

    private static class OK_Localized
    {
        public const string EN = "Ok";
        public const string RU = "Хорошо";
        public const string ES = "Okay";
        public const string ZH = "好";
        public const string DEFAULT = EN;
    }
}
