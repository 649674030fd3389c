/*
 * Keeps the menus' fixed texts in memory, keyed by their English wording, and hands out
 * translations in two ways. For answers a single lookup at once, while Localize walks a scene tree
 * and attaches a LanguageModifier carrying all ten translations to each matching text element,
 * leaving that component to pick one and swap the text when it starts. Both ways rest on one
 * shared column order: the strings of a Table row, the Languages array and the indexes in Localize
 * must agree. Localize matches on the text an element holds at that moment, so it has to run while
 * the elements still show their English.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>The fixed texts of the menus and panels in the ten languages besides English, handed to each text element's language modifier.</summary>
public static class MenuTranslations
{
    // German, French, Spanish, Russian, simplified Chinese, traditional Chinese, Japanese, Korean, Portuguese, Italian.
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        ["Settings"] = ["Einstellungen", "Paramètres", "Ajustes", "Настройки", "设置", "設定", "設定", "설정", "Configurações", "Impostazioni"],
        ["Graphics"] = ["Grafik", "Graphismes", "Gráficos", "Графика", "图形", "圖形", "グラフィック", "그래픽", "Gráficos", "Grafica"],
        ["Quality"] = ["Qualität", "Qualité", "Calidad", "Качество", "画质", "畫質", "画質", "품질", "Qualidade", "Qualità"],
        ["Anti-aliasing"] = ["Kantenglättung", "Anticrénelage", "Antialiasing", "Сглаживание", "抗锯齿", "反鋸齒", "アンチエイリアス", "안티앨리어싱", "Antisserrilhado", "Antialiasing"],
        ["Image effects"] = ["Bildeffekte", "Effets d’image", "Efectos de imagen", "Эффекты изображения", "画面效果", "畫面效果", "画面効果", "이미지 효과", "Efeitos de imagem", "Effetti immagine"],
        ["Display"] = ["Anzeige", "Affichage", "Pantalla", "Экран", "显示", "顯示", "ディスプレイ", "디스플레이", "Tela", "Schermo"],
        ["Resolution"] = ["Auflösung", "Résolution", "Resolución", "Разрешение", "分辨率", "解析度", "解像度", "해상도", "Resolução", "Risoluzione"],
        ["Windowed"] = ["Fenstermodus", "Fenêtré", "En ventana", "В окне", "窗口模式", "視窗模式", "ウィンドウ", "창 모드", "Em janela", "In finestra"],
        ["V-sync"] = ["V-Sync", "Synchro verticale", "Sincronización vertical", "Вертикальная синхронизация", "垂直同步", "垂直同步", "垂直同期", "수직 동기화", "Sincronização vertical", "Sincronizzazione verticale"],
        ["Camera"] = ["Kamera", "Caméra", "Cámara", "Камера", "镜头", "鏡頭", "カメラ", "카메라", "Câmera", "Telecamera"],
        ["Sensitivity"] = ["Empfindlichkeit", "Sensibilité", "Sensibilidad", "Чувствительность", "灵敏度", "靈敏度", "感度", "감도", "Sensibilidade", "Sensibilità"],
        ["Invert look"] = ["Blick umkehren", "Inverser la vue", "Invertir la vista", "Инверсия обзора", "反转视角", "反轉視角", "視点の反転", "시점 반전", "Inverter a visão", "Inverti la visuale"],
        ["Audio and text"] = ["Ton und Text", "Son et texte", "Audio y texto", "Звук и текст", "音频与文字", "音訊與文字", "音声とテキスト", "오디오 및 텍스트", "Áudio e texto", "Audio e testo"],
        ["Subtitles"] = ["Untertitel", "Sous-titres", "Subtítulos", "Субтитры", "字幕", "字幕", "字幕", "자막", "Legendas", "Sottotitoli"],
        ["Subtitle language"] = ["Untertitelsprache", "Langue des sous-titres", "Idioma de los subtítulos", "Язык субтитров", "字幕语言", "字幕語言", "字幕の言語", "자막 언어", "Idioma das legendas", "Lingua dei sottotitoli"],
        ["Developer commentary"] = ["Entwicklerkommentar", "Commentaires des développeurs", "Comentarios de los desarrolladores", "Комментарии разработчиков", "开发者评论", "開發者評論", "開発者コメンタリー", "개발자 코멘터리", "Comentários dos desenvolvedores", "Commento degli sviluppatori"],
        ["Back"] = ["Zurück", "Retour", "Volver", "Назад", "返回", "返回", "戻る", "뒤로", "Voltar", "Indietro"],
        ["Main menu"] = ["Hauptmenü", "Menu principal", "Menú principal", "Главное меню", "主菜单", "主選單", "メインメニュー", "메인 메뉴", "Menu principal", "Menu principale"],
        ["Quit"] = ["Beenden", "Quitter", "Salir", "Выход", "退出", "離開", "終了", "종료", "Sair", "Esci"],
        ["Play"] = ["Spielen", "Jouer", "Jugar", "Играть", "开始", "開始", "プレイ", "플레이", "Jogar", "Gioca"],
        ["Very Low"] = ["Sehr niedrig", "Très basse", "Muy baja", "Очень низкое", "极低", "極低", "最低", "매우 낮음", "Muito baixa", "Molto bassa"],
        ["Low"] = ["Niedrig", "Basse", "Baja", "Низкое", "低", "低", "低", "낮음", "Baixa", "Bassa"],
        ["Medium"] = ["Mittel", "Moyenne", "Media", "Среднее", "中", "中", "中", "중간", "Média", "Media"],
        ["High"] = ["Hoch", "Haute", "Alta", "Высокое", "高", "高", "高", "높음", "Alta", "Alta"],
        ["Very High"] = ["Sehr hoch", "Très haute", "Muy alta", "Очень высокое", "极高", "極高", "最高", "매우 높음", "Muito alta", "Molto alta"],
        ["Ultra"] = ["Ultra", "Ultra", "Ultra", "Ультра", "超高", "超高", "ウルトラ", "울트라", "Ultra", "Ultra"],
        ["Off"] = ["Aus", "Désactivé", "Desactivado", "Выкл.", "关闭", "關閉", "オフ", "끄기", "Desligado", "Disattivato"],
        ["Leave a message"] = ["Eine Nachricht hinterlassen", "Laisser un message", "Dejar un mensaje", "Оставить сообщение", "留言", "留言", "メッセージを残す", "메시지 남기기", "Deixar uma mensagem", "Lascia un messaggio"],
        ["A few words for the next traveller"] = ["Ein paar Worte für den nächsten Wanderer", "Quelques mots pour le prochain voyageur", "Unas palabras para el próximo viajero", "Пара слов для следующего путника", "给下一位旅人留几句话", "給下一位旅人留幾句話", "次の旅人へのひとこと", "다음 여행자에게 남길 몇 마디", "Algumas palavras para o próximo viajante", "Qualche parola per il prossimo viandante"],
        ["Your name"] = ["Dein Name", "Votre nom", "Tu nombre", "Ваше имя", "你的名字", "你的名字", "名前", "이름", "Seu nome", "Il tuo nome"],
        ["Send"] = ["Senden", "Envoyer", "Enviar", "Отправить", "发送", "發送", "送信", "보내기", "Enviar", "Invia"],
        ["Cancel"] = ["Abbrechen", "Annuler", "Cancelar", "Отмена", "取消", "取消", "キャンセル", "취소", "Cancelar", "Annulla"],
        ["Write a message first."] = ["Schreib zuerst eine Nachricht.", "Écrivez d’abord un message.", "Escribe primero un mensaje.", "Сначала напишите сообщение.", "请先写下留言。", "請先寫下留言。", "先にメッセージを書いてください。", "먼저 메시지를 작성하세요.", "Escreva uma mensagem primeiro.", "Scrivi prima un messaggio."],
        ["Press E, or the gamepad's top button, to leave a message of your own."] = ["Drück E oder die obere Taste des Gamepads, um selbst eine Nachricht zu hinterlassen.", "Appuyez sur E, ou sur le bouton du haut de la manette, pour laisser votre propre message.", "Pulsa E, o el botón superior del mando, para dejar tu propio mensaje.", "Нажмите E или верхнюю кнопку геймпада, чтобы оставить своё сообщение.", "按 E 键或手柄上方的按钮，留下你自己的话。", "按 E 鍵或手把上方的按鈕，留下你自己的話。", "E キーかゲームパッドの上のボタンで、あなたのメッセージを残せます。", "E 키나 게임패드의 위쪽 버튼을 눌러 직접 메시지를 남길 수 있습니다.", "Aperte E, ou o botão de cima do controle, para deixar sua própria mensagem.", "Premi E, o il pulsante in alto del controller, per lasciare un tuo messaggio."],
        ["The stone cannot reach the others now. Your words are kept, and will go out when it can."] = ["Der Stein erreicht die anderen gerade nicht. Deine Worte bleiben bewahrt und gehen hinaus, sobald es geht.", "La pierre ne peut pas joindre les autres pour l’instant. Vos mots sont gardés et partiront dès que possible.", "La piedra no puede llegar a los demás ahora. Tus palabras se guardan y saldrán en cuanto pueda.", "Камень сейчас не может дотянуться до других. Ваши слова сохранены и уйдут, как только получится.", "石头现在联系不到其他人。你的话已被保存，一有机会就会送出。", "石頭現在聯繫不到其他人。你的話已被保存，一有機會就會送出。", "いま石はほかの人たちに届きません。あなたの言葉は保存され、届けられるようになったら送られます。", "지금은 돌이 다른 이들에게 닿지 않습니다. 당신의 말은 보관되었다가 닿을 수 있을 때 전해집니다.", "A pedra não consegue alcançar os outros agora. Suas palavras ficam guardadas e seguirão assim que possível.", "La pietra ora non raggiunge gli altri. Le tue parole sono custodite e partiranno appena possibile."],
        ["Your words could not be kept. Try again later."] = ["Deine Worte konnten nicht bewahrt werden. Versuch es später noch einmal.", "Vos mots n’ont pas pu être gardés. Réessayez plus tard.", "Tus palabras no se pudieron guardar. Inténtalo más tarde.", "Ваши слова не удалось сохранить. Попробуйте позже.", "你的话没能保存下来。请稍后再试。", "你的話沒能保存下來。請稍後再試。", "あなたの言葉を保存できませんでした。あとでもう一度お試しください。", "당신의 말을 보관하지 못했습니다. 나중에 다시 시도하세요.", "Não foi possível guardar suas palavras. Tente mais tarde.", "Non è stato possibile custodire le tue parole. Riprova più tardi."],
        ["Press E to open"] = ["Drück E zum Öffnen", "Appuyez sur E pour ouvrir", "Pulsa E para abrir", "Нажмите E, чтобы открыть", "按 E 打开", "按 E 打開", "E キーで開ける", "E 키를 눌러 열기", "Aperte E para abrir", "Premi E per aprire"],
        ["Press E to close"] = ["Drück E zum Schließen", "Appuyez sur E pour fermer", "Pulsa E para cerrar", "Нажмите E, чтобы закрыть", "按 E 关闭", "按 E 關閉", "E キーで閉める", "E 키를 눌러 닫기", "Aperte E para fechar", "Premi E per chiudere"],
        ["E to open, G to break windows"] = ["E zum Öffnen, G zum Einschlagen der Fenster", "E pour ouvrir, G pour briser les vitres", "E para abrir, G para romper las ventanas", "E — открыть, G — разбить окно", "E 打开，G 砸碎窗户", "E 打開，G 打破窗戶", "E で開ける、G で窓を割る", "E로 열기, G로 창문 깨기", "E para abrir, G para quebrar as janelas", "E per aprire, G per rompere le finestre"],
        ["Your words will wait here for the next traveller."] = ["Deine Worte warten hier auf den nächsten Wanderer.", "Vos mots attendront ici le prochain voyageur.", "Tus palabras esperarán aquí al próximo viajero.", "Ваши слова дождутся здесь следующего путника.", "你的话会在这里等待下一位旅人。", "你的話會在這裡等待下一位旅人。", "あなたの言葉は、ここで次の旅人を待ちます。", "당신의 말은 이곳에서 다음 여행자를 기다릴 것입니다.", "Suas palavras vão esperar aqui pelo próximo viajante.", "Le tue parole aspetteranno qui il prossimo viandante."],
    };

    /// <summary>
    /// The position of a language here is its column in every Table row: Japanese stands at index
    /// 6, so the row for "Back" yields its seventh string, "戻る". Reordering this array alone would
    /// make For return another language's text without any error. A language appended here needs an
    /// eleventh string in each row as well, or For would index past the row's end and throw; to
    /// reach text elements it also needs a field and a case in LanguageModifier and an assignment
    /// in Localize. English is left out on purpose of the lookup: it is the key, not a column.
    /// </summary>
    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.German, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Russian, SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional, SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.Portuguese, SystemLanguage.Italian,
    ];

    /// <summary>A fixed text in <paramref name="language"/>; the English text itself where there is no translation.</summary>
    public static string For(string english, SystemLanguage language)
    {
        // A linear search through ten entries gives the column, or -1 for English and for any
        // other language without one.
        int i = Array.IndexOf(Languages, language);
        // The index is tested first, so -1 never reaches t[i] and the table is not searched for a
        // language it lacks. Keys compare ordinally, so case, spaces and punctuation must match
        // exactly: "settings" does not find "Settings". Traced through: "Quit" in French has i = 1
        // and gives "Quitter"; "Quit" in English has i = -1 and comes back as "Quit"; a text that
        // is no key comes back unchanged in every language. A caller can therefore show the result
        // directly, but cannot tell from it whether a translation was found.
        return i >= 0 && Table.TryGetValue(english, out var t) ? t[i] : english;
    }

    /// <summary>Gives every text element under <paramref name="root"/> whose English text has translations a language modifier for them.</summary>
    public static void Localize(SceneObject root)
    {
        // Inactive objects are included so that panels still hidden at the time of the call get
        // their modifiers too. Text elements created under the root afterwards are not covered
        // until Localize is called again.
        foreach (var text in root.GetComponentsInChildren<TextElement>(includeInactive: true))
        {
            // Two kinds of element are passed over. One whose current text is no key, such as a
            // number or a text already translated to "Zurück", stays as it is. One whose object
            // already has a modifier keeps the translations it carries, which also makes a second
            // call over the same tree harmless: it adds no duplicate that would compete to set the
            // same text.
            if (!Table.TryGetValue(text.Text, out var t) || text.SceneObject.GetComponent<LanguageModifier>() is not null) continue;
            // Nothing visible changes here; the modifier's OnStart reads the language setting and
            // replaces the text once. All ten strings are passed because the choice falls only
            // then, and they are set in the initializer so they are in place before the component
            // is added. Fields are matched to columns by hand: t[4] is simplified and t[5]
            // traditional Chinese, an easy pair to swap unnoticed. An empty string in a row would
            // blank the element, since the modifier skips only null. Its text field is left unset,
            // as OnStart finds the element on the same object.
            text.SceneObject.AddComponent(new LanguageModifier
            {
                GermanText = t[0], FrenchText = t[1], SpanishText = t[2], RussianText = t[3], SChineseText = t[4],
                TChineseText = t[5], JapaneseText = t[6], KoreanText = t[7], PortugueseText = t[8], ItalianText = t[9],
            });
        }
    }
}
