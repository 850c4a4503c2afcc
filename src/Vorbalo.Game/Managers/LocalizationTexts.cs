// The interface texts of every language, one per label key in the order of LabelKeys.
// They are the shipped texts, character for character: some Russian ones carry Latin
// letters that look Cyrillic (P, K, H, and "p", "a", "o" in one praise), a few hold a
// trailing or doubled space, and a variant listed twice is drawn twice as often.

namespace Vorbalo.Game.Managers;

public partial class LocalizationManager
{
    // English
    internal static string[] GetArrayLocalizationEN() =>
    [
        "English", // LangLabel
        "Privacy\npolicy", // RestoreBuyLabel
        "Rate the app", // RateLabel
        "Contact", // MailLabel
        "Options", // OptionsLabel
        "Letters", // GamePackTitle
        "Level", // PackProgression
        "Congratulations!#Bravo!#Well done!#Very good!#Keep going!#Super!#Awesome!#Bright!#Impressive!#Impressive!#Magnificent!#Fantastic!#Brilliant!#Sensational!#Marvellous!#Good work!#Amazing!", // NextLevelMessageR
        "Words Found", // TextFoundWord
        "Completed", // NextLevelMessage2
        "You've won hints!#Here's a reward!", // EarnedCluesMessageR
        "Surprise!", // EarnedCluesMessage2
        "Settings", // settings_title
        "Language", // LangLabel2
        "Words", // wordsLabelMenu
        "How to play ?", // tuto_play_title
        "Find all the possible words\nusing all the letters.\nYour turn to play !", // tuto_play_description
        "Enjoying Vorbalo?", // tuto_rate_title
        "Please leave us a quick\nreview in the App Store!", // tuto_rate_description
        "Yes", // tuto_rate_yes
        "Later", // tuto_rate_nothanks
        "Congratulations!", // tuto_endgame_title
        "The game is not over yet.\nNew levels will be added in the next updates.\nTo keep your hints and your progress in the game, make sure not to delete the app.\n\nMeanwhile, if you want more of that great exercise for the brain right now, try our free game Pindral.\nGood luck!", // tuto_endgame_description
        "Too easy?", // tuto_easy_title
        "Play anytime directly with 5, 6, 7, or 8 letters.\n\nAlso try out other languages. Your progress with every language is kept.", // tuto_easy_description
        "Want free hints?", // tuto_rate_bis_title
        "Please support us by\nrating the game and\nreceive 5 extra hints!", // tuto_rate_bis_description
        "Yes", // tuto_rate_bis_yes
        "Later", // tuto_rate_bis_nothanks
        "Play Now", // tuto_endgame_play
    ];

    // French
    internal static string[] GetArrayLocalizationFR() =>
    [
        "Français", // LangLabel
        "Politique de\nconfidentialité", // RestoreBuyLabel
        "Noter\nl'application", // RateLabel
        "Contact", // MailLabel
        "Options", // OptionsLabel
        "Lettres", // GamePackTitle
        "Niveau", // PackProgression
        "Félicitations !#Bravo !#Bien joué !#Très bien !#Parfait !#Exceptionnel !#Impressionnant !#Formidable !#Excellent !#Grandiose !#Magnifique !#Fantastique !#Brillant !#Sensationnel !#Merveilleux !#Bon travail !#Remarquable !", // NextLevelMessageR
        "Mots Trouvés", // TextFoundWord
        "Terminé", // NextLevelMessage2
        "Vous gagnez des indices !#Voici une récompense !", // EarnedCluesMessageR
        "Surprise!", // EarnedCluesMessage2
        "Paramètres", // settings_title
        "Langue", // LangLabel2
        "Mots", // wordsLabelMenu
        "Comment jouer ?", // tuto_play_title
        "Trouvez tous les mots possibles\nen utilisant toutes les lettres.\nÀ vous de jouer !", // tuto_play_description
        "Vous aimez Vorbalo ? ", // tuto_rate_title
        "Merci de nous laisser un petit mot\nsur l'App Store !", // tuto_rate_description
        "Oui", // tuto_rate_yes
        "Plus tard", // tuto_rate_nothanks
        "Félicitations !", // tuto_endgame_title
        "Le jeu n'est pas fini.\nDe nouveaux niveaux seront ajoutés lors des prochaines mises à jour.\nPour conserver vos indices et votre progression, veillez à ne pas supprimer l’application.\n\nEn attendant, si vous souhaitez faire travailler le cerveau à nouveau, vous pouvez essayer notre application gratuite Pindral.\nBonne continuation !", // tuto_endgame_description
        "Trop facile ?", // tuto_easy_title
        "À tout moment, vous pouvez jouer directement avec les 5, 6, 7, ou 8 lettres.\n\nEssayez aussi les autres langues, chaque progression étant bien conservée.", // tuto_easy_description
        "Voulez-vous des\nindices gratuits ?", // tuto_rate_bis_title
        "Soutenez-nous en notant\nle jeu et recevez 5 indices !", // tuto_rate_bis_description
        "Oui", // tuto_rate_bis_yes
        "Plus tard", // tuto_rate_bis_nothanks
        "Jouez maintenant", // tuto_endgame_play
    ];

    // Spanish
    internal static string[] GetArrayLocalizationES() =>
    [
        "Español", // LangLabel
        "Política de\nprivacidad", // RestoreBuyLabel
        "Calificar\nla aplicación", // RateLabel
        "Contacto", // MailLabel
        "Options", // OptionsLabel
        "Letras", // GamePackTitle
        "Nivel", // PackProgression
        "¡Enhorabuena!#¡Felicitaciones!#¡Bien hecho!#¡Genial!#¡Perfecto!#¡Super!#¡Impresionante!#¡Formidable!#¡Excelente!#¡Grandioso!#¡Magnífico!#¡Fantástico!#¡Brillante!#¡Sensacional !#¡Maravilloso!#¡Buen trabajo!#¡Notable!", // NextLevelMessageR
        "Palabras Encontradas", // TextFoundWord
        "Terminado", // NextLevelMessage2
        "¡Aquí está un regalo!#¡Aquí está una recompensa!", // EarnedCluesMessageR
        "¡Sorpresa!", // EarnedCluesMessage2
        "Configuración", // settings_title
        "Idioma", // LangLabel2
        "Palabras", // wordsLabelMenu
        "¿Cómo se juega?", // tuto_play_title
        "Busca todas las palabras\ncon todas las letras.\n¡Su turno!", // tuto_play_description
        "¿Le gusta Vorbalo?", // tuto_rate_title
        "¡Gracias por dejarnos sus\ncomentarios en la App Store!", // tuto_rate_description
        "Sí", // tuto_rate_yes
        "Más tarde", // tuto_rate_nothanks
        "¡Enhorabuena!", // tuto_endgame_title
        "El juego no ha terminado todavía.\nNuevos niveles se añadirán en las próximas actualizaciónes.\nPara mantener sus pistas y su progreso en el juego, asegúrese de no eliminar la aplicación.\n\nMientras tanto, si desea otros ejercicios para el cerebro, también se puede jugar en nuestra aplicación gratuita Pindral.\n¡Buena suerte!", // tuto_endgame_description
        "¿Demasiado fácil?", // tuto_easy_title
        "En cualquier momento, puede jugar directamente con 5, 6, 7, o 8 letras.\n\nPruebe también otras lenguas. Su progreso con cada idioma se mantiene.", // tuto_easy_description
        "¿Quiere pistas gratis?", // tuto_rate_bis_title
        "¡Ayúdanos valorando el\njuego y conseguirá\n5 pistas extra!", // tuto_rate_bis_description
        "Sí", // tuto_rate_bis_yes
        "Más tarde", // tuto_rate_bis_nothanks
        "Jugar ahora", // tuto_endgame_play
    ];

    // Portuguese
    internal static string[] GetArrayLocalizationPO() =>
    [
        "Português", // LangLabel
        "Política de\nprivacidade", // RestoreBuyLabel
        "Avaliar\no aplicativo", // RateLabel
        "Contato", // MailLabel
        "Options", // OptionsLabel
        "Letras", // GamePackTitle
        "Nível", // PackProgression
        "Congratulação!#Bravo!#Parabéns!#Muito bem!#Perfeito!#Fenomenal!#Impressionante!#Formidável!#Ótimo!#Excelente!#Magnífico!#Fantástico!#Brilhante!#Sensacional!#Maravilhoso!#Bom trabalho!#Notável!", // NextLevelMessageR
        "Palavras Encontradas", // TextFoundWord
        "Completo", // NextLevelMessage2
        "Você ganhou dicas!#Eis aqui uma recompensa!", // EarnedCluesMessageR
        "Surpresa!", // EarnedCluesMessage2
        "Configurações", // settings_title
        "Idioma", // LangLabel2
        "Palavras", // wordsLabelMenu
        "Como jogar?", // tuto_play_title
        "Encontre todas as palavras\nutilizando todas as letras.\nÉ a sua vez!", // tuto_play_description
        "Gostou do Vorbalo?", // tuto_rate_title
        "Obrigado por deixar um\ncomentário na App Store!", // tuto_rate_description
        "Sim", // tuto_rate_yes
        "Depois", // tuto_rate_nothanks
        "Parabéns!", // tuto_endgame_title
        "O jogo ainda não acabou.\nNovos níveis serão adicionados nas próximas atualizaçãoes.\nPara manter suas dicas e seu progresso, não remova o aplicativo.\n\nEnquanto isso, se você quiser outros exercícios para o cérebro, você pode experimentar o nosso aplicativo gratuito Pindral.\nBoa sorte!", // tuto_endgame_description
        "Muito fácil?", // tuto_easy_title
        "A qualquer momento, você pode jogar diretamente com 5, 6, 7 ou 8 letras.\n\nExperimente também jogar em outros idiomas. Seu progresso em cada um deles será mantido.", // tuto_easy_description
        "Você deseja obter\ndicas gratuitas?", // tuto_rate_bis_title
        "Avalie o jogo para nos\najudar e ganhe 5 dicas!", // tuto_rate_bis_description
        "Sim", // tuto_rate_bis_yes
        "Depois", // tuto_rate_bis_nothanks
        "Jogue agora", // tuto_endgame_play
    ];

    // German
    internal static string[] GetArrayLocalizationAL() =>
    [
        "Deutsch", // LangLabel
        "Datenschutz", // RestoreBuyLabel
        "Bewerte\ndie App", // RateLabel
        "Kontakt", // MailLabel
        "Options", // OptionsLabel
        "Buchstaben", // GamePackTitle
        "Level", // PackProgression
        "Glückwunsch!#Bravo!#Gut gemacht!#Großartig!#Mach weiter so!#Genial!#Fantastisch!#Hervorragend!#Ausgezeichnet!#Grandios!#Herrlich!#Fantastisch!#Glänzend!#Sensationell!#Wunderbar!#Gute Arbeit!#Ganz große Klasse!", // NextLevelMessageR
        "Wörter gefunden", // TextFoundWord
        "Beendet", // NextLevelMessage2
        "Hier ist\ndein Geschenk!#Hier ist\neine Belohnung!", // EarnedCluesMessageR
        "Überraschung!", // EarnedCluesMessage2
        "Einstellungen", // settings_title
        "Sprache", // LangLabel2
        "Wörter", // wordsLabelMenu
        "Wie spielt man?", // tuto_play_title
        "Finden alle Wörter mit allen\nBuchstaben.\nJetzt bist du dran!", // tuto_play_description
        "Gefällt dir Vorbalo?", // tuto_rate_title
        "Bewerte dieses Spiel! Danke!", // tuto_rate_description
        "Ja", // tuto_rate_yes
        "Später", // tuto_rate_nothanks
        "Herzlichen Glückwunsch!", // tuto_endgame_title
        "Das Spiel ist noch nicht vorbei.\nNeue Level werden mit dem nächsten Update hinzugefügt.\nUm deine Hinweise und Fortschritte weiter nutzen zu können, achte bitte darauf, dass du das Spiel nicht löscht.\n\nFalls du in der Zwischenzeit dein Gehirn weiter trainieren möchtest, lade unser gratis Spiel Pindral.\nViel Glück!", // tuto_endgame_description
        "Zu einfach?", // tuto_easy_title
        "Spielen Sie jederzeit direkt mit 5, 6, 7 oder 8 Buchstaben.\n\nProbieren Sie auch andere Sprachen aus. Ihr Fortschritt mit jeder Sprache wird beibehalten.", // tuto_easy_description
        "Möchte freie Hinweise?", // tuto_rate_bis_title
        "Unterstütze uns und\nbewerte das Spiel! Dafür\nbekommst du 5 hinweise!", // tuto_rate_bis_description
        "Ja", // tuto_rate_bis_yes
        "Später", // tuto_rate_bis_nothanks
        "Jetzt spielen", // tuto_endgame_play
    ];

    // Russian
    internal static string[] GetArrayLocalizationRU() =>
    [
        "Pусский", // LangLabel
        "Защита\nинформации", // RestoreBuyLabel
        "Оценить\nприложение", // RateLabel
        "Kонтакт", // MailLabel
        "", // OptionsLabel
        "Буквы", // GamePackTitle
        "Уровень", // PackProgression
        "Поздравляем!#Браво!#Отлично сыгpaнo!#Отлично!#Так держать!#Супер!#Здорово!#Ловко!#Превосходно!#Грандиозно!#Великолепно!#Фантастика!#Гениально!#Круто!#Впечатляет!#Невероятно!#Замечательно!", // NextLevelMessageR
        "", // TextFoundWord
        "пройден", // NextLevelMessage2
        "Вы выиграли подсказки!#Вот ваша награда!", // EarnedCluesMessageR
        "Сюрприз!", // EarnedCluesMessage2
        "Hастройки", // settings_title
        "Язык", // LangLabel2
        "Слова", // wordsLabelMenu
        "Как играть ?", // tuto_play_title
        "Найдите все возможные слова,\nиспользуя все буквы.\nВаша очередь играть!", // tuto_play_description
        "Вам нравится Vorbalo?", // tuto_rate_title
        "Оцените игру на App Store!", // tuto_rate_description
        "Да", // tuto_rate_yes
        "Позже", // tuto_rate_nothanks
        "Поздравляем!", // tuto_endgame_title
        "Но игра еще не закончена - в следующих обновлениях будут добавлены новые уровни. Чтобы сохранить подсказки и все ваши игровые достижения просто не удаляйте это приложение.\n\nНу а если хотите еще потренировать мозг, предлагаем попробовать нашу бесплатную игру Pindral.\nЖелаем удачи!", // tuto_endgame_description
        "Слишком легко ?", // tuto_easy_title
        "В любой момент вы можете выбрать пакет из 5, 6, 7 или 8 букв.\n\nУ вас также есть возможность попробовать себя и на других языках. Все ваши игровые достижения будут сохранены.", // tuto_easy_description
        "Хотите получить\nбесплатные подсказки?", // tuto_rate_bis_title
        "Оцените игру, чтобы\nподдержать нас, и получите\n5 дополнительных подсказок!", // tuto_rate_bis_description
        "Да", // tuto_rate_bis_yes
        "Позже", // tuto_rate_bis_nothanks
        "Играть сейчас", // tuto_endgame_play
    ];

    // Italian
    internal static string[] GetArrayLocalizationIT() =>
    [
        "Italiano", // LangLabel
        "Politica sulla\nriservatezza", // RestoreBuyLabel
        "Valuta l'App", // RateLabel
        "Contatto", // MailLabel
        "", // OptionsLabel
        "Lettere", // GamePackTitle
        "Livello", // PackProgression
        "Complimenti!#Bravo!#Ben fatto!#Molto bene!#Perfetto!#Eccezionale!#Impressionante!#Ottimo!#Eccellente!#Grandioso!#Magnifico!#Fantastico!#Brillante!#Sensazionale!#Meraviglioso!#Ottimo lavoro!#Notevole!", // NextLevelMessageR
        "", // TextFoundWord
        "Completato", // NextLevelMessage2
        "Hai vinto dei suggerimenti!#Ecco una ricompensa!", // EarnedCluesMessageR
        "Sorpresa!", // EarnedCluesMessage2
        "Impostazioni", // settings_title
        "Lingua", // LangLabel2
        "Parole", // wordsLabelMenu
        "Come si gioca?", // tuto_play_title
        "Trova tutte le possibili parole\nutilizzando tutte le lettere.\nComincia a giocare!", // tuto_play_description
        "Ti piace Vorbalo?", // tuto_rate_title
        "Che ne dici di scrivere una breve\nrecensione nell'App Store?", // tuto_rate_description
        "Sì", // tuto_rate_yes
        "Dopo", // tuto_rate_nothanks
        "Complimenti!", // tuto_endgame_title
        "La partita non è ancora finita.\nNuovi livelli saranno aggiunti con il  prossimo aggiornamento.\nPer mantenere i tuoi suggerimenti e I tuoi progressi, fai attenzione a non rimuovere l'applicazione.\n\nNel frattempo, se vuoi altri esercizi per il cervello, puoi provare la nostra applicazione gratuita Pindral.\nBuona fortuna!", // tuto_endgame_description
        "Troppo facile?", // tuto_easy_title
        "In qualsiasi momento, può giocare direttamente con 5, 6, 7 o 8 lettere.\n\nProvi anche altre lingue, ogni progresso è mantenuto.", // tuto_easy_description
        "Vuoi altri\nsuggerimenti gratuiti?", // tuto_rate_bis_title
        "Valuta il gioco e otterrai\n5 suggerimenti extra!", // tuto_rate_bis_description
        "Sì", // tuto_rate_bis_yes
        "Più tardi", // tuto_rate_bis_nothanks
        "Gioca ora", // tuto_endgame_play
    ];

    // Swedish
    internal static string[] GetArrayLocalizationSW() =>
    [
        "Svenska", // LangLabel
        "Integritetspolicy", // RestoreBuyLabel
        "Betygsätt appen", // RateLabel
        "Kontakt", // MailLabel
        "", // OptionsLabel
        "Bokstäver", // GamePackTitle
        "Nivå", // PackProgression
        "Enastående!#Bravo!#Bra gjort!#Mycket bra!#Fortsätt!#Super!#Grymt bra!#Toppen!#Utmärkt!#Perfekt!#Vackert!#Fantastisk!#Lysande!#Sensationell!#Underbart!#Bra jobbat!#Fantastisk!", // NextLevelMessageR
        "", // TextFoundWord
        "Avslutats", // NextLevelMessage2
        "Du har vunnit ledtrådar!#Du tjänar ledtrådar!#Du vann ledtrådar!#Här är en belöning!", // EarnedCluesMessageR
        "Överraskning!", // EarnedCluesMessage2
        "Inställningar", // settings_title
        "Språk", // LangLabel2
        "Ord", // wordsLabelMenu
        "Hur man spelar?", // tuto_play_title
        "Hitta så många ord som möjligt\nmed de här bokstäverna.\nDin tur att spela!", // tuto_play_description
        "Tycker du om Vorbalo?", // tuto_rate_title
        "Vi uppskattar din kommentar\npå App Store!", // tuto_rate_description
        "Ja", // tuto_rate_yes
        "Senare", // tuto_rate_nothanks
        "Toppen!", // tuto_endgame_title
        "Spelet är inte över.\nNya nivåer kommer läggas till i nästa uppdatering.\nFör att behålla dina framsteg i spelet, avinstallera inte appen.\n\nOm du vill ha mer den här utmärkta träningen för hjärnan redan nu, prova vårt spel Pindral, det är gratis.\nLycka till!", // tuto_endgame_description
        "Alltför lätt?", // tuto_easy_title
        "Spela när som helst med 5, 6, 7 eller 8 bokstäver.\n\nVill du prova på andra språk.  Dina framsteg i alla språk sparas.", // tuto_easy_description
        "Vill gratis ledtrådar?", // tuto_rate_bis_title
        "Hjälp oss och betygsätt\nspelet för att få\n5 extra ledtrådar!", // tuto_rate_bis_description
        "Ja", // tuto_rate_bis_yes
        "Senare", // tuto_rate_bis_nothanks
        "Spela nu", // tuto_endgame_play
    ];

    // Norwegian
    internal static string[] GetArrayLocalizationNO() =>
    [
        "Norsk", // LangLabel
        "Databeskyttelse", // RestoreBuyLabel
        "Vurder app", // RateLabel
        "Kontakt", // MailLabel
        "", // OptionsLabel
        "Bokstaver", // GamePackTitle
        "Nivå", // PackProgression
        "Gratulerer!#Utrolig!#Bra gjort!#Veldig bra!#Fortsett!#Sterkt!#Imponerende!#Perfekt!#Utmerket!#Knusende!#Storslått!#Fantastisk!#Strålende!#Supert!#Enestående!#Bra!#Bemerkelsesverdig!", // NextLevelMessageR
        "", // TextFoundWord
        "fullført", // NextLevelMessage2
        "Du har vunnet ledetråder!#Her er en belønning!", // EarnedCluesMessageR
        "Overraskelse!", // EarnedCluesMessage2
        "Instillinger", // settings_title
        "Language", // LangLabel2
        "Ord", // wordsLabelMenu
        "Hvordan spille ?", // tuto_play_title
        "Finn alle mulige ord ved å bruke alle bokstavene.\nDin tur til å spille!", // tuto_play_description
        "Liker du Vorbalo?", // tuto_rate_title
        "Gi oss en rask\nanmeldelse i App Store!", // tuto_rate_description
        "Ja", // tuto_rate_yes
        "Senere", // tuto_rate_nothanks
        "Gratulerer!", // tuto_endgame_title
        "Spillet er ikke over enda.\nNye nivåer blir lagt til i neste oppdatering.\nFor å beholde oversikt over ledetråder og fremgang, vær sikker på å ikke slette appen.\n\nI mellomtiden, hvis du vil ha andre øvelser bra for hjernen, kan du prøve vår gratis spill: Pindral.\nLykke til!", // tuto_endgame_description
        "For lett?", // tuto_easy_title
        "Spill direkte med 5, 6, 7 eller 8 bokstaver.\n\nPrøv også andre språk. Din fremgang med hvert språk vil bli tagret.", // tuto_easy_description
        "Vil du ha gratis ledetråder?", // tuto_rate_bis_title
        "Vennligst støtte oss ved\nå evaluere spillet og\nmotta 5 ekstra ledetråder!", // tuto_rate_bis_description
        "Ja", // tuto_rate_bis_yes
        "Senere", // tuto_rate_bis_nothanks
        "Spill nå", // tuto_endgame_play
    ];

    // Dutch
    internal static string[] GetArrayLocalizationNL() =>
    [
        "Nederlands", // LangLabel
        "Privacybeleid", // RestoreBuyLabel
        "Geef een beoordeling", // RateLabel
        "Contact", // MailLabel
        "", // OptionsLabel
        "Letters", // GamePackTitle
        "Level", // PackProgression
        "Gefeliciteerd!#Voortreffelijk!#Goede zet!#Heel goed!#Ga zo door!#Super!#Perfect!#Great! #Uitstekend!#Grandioos!#Schitterend!#Fantastisch!#Briljant!#Sensationeel!#Geweldig!#Goed gedaan!#Indrukwekkend!", // NextLevelMessageR
        "", // TextFoundWord
        "voltooid", // NextLevelMessage2
        "U heeft hints gewonnen!#Hier is een beloning!", // EarnedCluesMessageR
        "Verrassing!", // EarnedCluesMessage2
        "Instellingen", // settings_title
        "Language", // LangLabel2
        "Woorden", // wordsLabelMenu
        "Hoe te spelen?", // tuto_play_title
        "Zoek alle mogelijke woorden met behulp van alle letters.\nHet is jouw beurt om te spelen!", // tuto_play_description
        "Vind je Vorbalo leuk?", // tuto_rate_title
        "Laat  een bericht achter in de App Store!", // tuto_rate_description
        "Ja", // tuto_rate_yes
        "Later", // tuto_rate_nothanks
        "Gefeliciteerd!", // tuto_endgame_title
        "Het spel is nog niet afgelopen.\nNieuwe niveaus worden toegevoegd in toekomstige updates.\nBewaar de app zodat je je hints en voortgang in het spel niet verliest.\n\nAls u ondertussen meer goede geheugen training wilt hebben, probeer dan ons gratis spel Pindral.\nVeel succes!", // tuto_endgame_description
        "Te makkelijk?", // tuto_easy_title
        "Je kunt op elk moment rechtstreeks met de 5, 6, 7 of 8 letters spelen.\n\nProbeer ook de andere talen, elke vooruitgang wordt goed bewaard.", // tuto_easy_description
        "Wilt u gratis hints?", // tuto_rate_bis_title
        "Steun ons door het spel te beoordelen en ontvang 5 hints!", // tuto_rate_bis_description
        "Ja", // tuto_rate_bis_yes
        "Later", // tuto_rate_bis_nothanks
        "Speel nu", // tuto_endgame_play
    ];
}
