{
  "format": 1,
  "root": {
    "id": 1,
    "name": "HomeForm",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      },
      {
        "id": 3,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": false,
          "m_Layers": "UI",
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              1,
              2,
              4,
              -1,
              3
            ],
            "_HashCodes": [
              51509025,
              857390735,
              686722331,
              2041731114,
              1751367997
            ],
            "_Next": [
              -1,
              0,
              -1,
              -1,
              -1
            ],
            "_Count": 5,
            "_Version": 5,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Panel",
              "m_Title",
              "m_UserId",
              "m_Delay",
              "m_NoticeBtn"
            ],
            "_Values": [
              {
                "ref": 4
              },
              {
                "ref": 7
              },
              {
                "ref": 13
              },
              {
                "ref": 16
              },
              {
                "ref": 19
              }
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "m_Panel",
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                720,
                520
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 6,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.1,
                0.16,
                0.38,
                0.97
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": null,
              "Type": "Simple",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1
            }
          }
        ],
        "children": [
          {
            "id": 7,
            "name": "m_Title",
            "components": [
              {
                "id": 8,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    660,
                    90
                  ],
                  "AnchoredPosition": [
                    0,
                    170,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 9,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.82,
                    0.32,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "家园 Home",
                  "Font": null,
                  "FontSize": 60,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          },
          {
            "id": 10,
            "name": "Ribbon",
            "components": [
              {
                "id": 11,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    560,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    112,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 12,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    0.82,
                    0.32,
                    0.55
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": null,
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1
                }
              }
            ]
          },
          {
            "id": 13,
            "name": "m_UserId",
            "components": [
              {
                "id": 14,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    640,
                    60
                  ],
                  "AnchoredPosition": [
                    0,
                    50,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 15,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "玩家 Player: —",
                  "Font": null,
                  "FontSize": 34,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          },
          {
            "id": 16,
            "name": "m_Delay",
            "components": [
              {
                "id": 17,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    640,
                    50
                  ],
                  "AnchoredPosition": [
                    0,
                    -10,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 18,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.62,
                    0.74,
                    0.95,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "延迟 Delay: —",
                  "Font": null,
                  "FontSize": 28,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40
                }
              }
            ]
          },
          {
            "id": 19,
            "name": "m_NoticeBtn",
            "components": [
              {
                "id": 22,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    300,
                    110
                  ],
                  "AnchoredPosition": [
                    0,
                    -140,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 20,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.78,
                    0.58,
                    0.16,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": null,
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1
                }
              },
              {
                "id": 21,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 20
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              }
            ],
            "children": [
              {
                "id": 23,
                "name": "Label",
                "components": [
                  {
                    "id": 24,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        300,
                        110
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ],
                      "LocalRotation": [
                        0,
                        0,
                        0,
                        1
                      ],
                      "LocalScale": [
                        1,
                        1,
                        1
                      ]
                    }
                  },
                  {
                    "id": 25,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "公告 Notice",
                      "Font": null,
                      "FontSize": 38,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleCenter",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": true,
                      "SupportLinkMarkup": false,
                      "ResizeTextForBestFit": false,
                      "ResizeTextMinSize": 10,
                      "ResizeTextMaxSize": 40
                    }
                  }
                ]
              }
            ]
          }
        ]
      }
    ]
  }
}
