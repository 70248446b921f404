{
  "format": 1,
  "root": {
    "name": "ListsPanel",
    "components": [
      {
        "id": 600,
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
          ]
        }
      },
      {
        "id": 601,
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0.1608,
            0.1765,
            0.2118,
            1.0
          ],
          "RaycastTarget": false
        }
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 602,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                960,
                60
              ],
              "AnchoredPosition": [
                20,
                620,
                0
              ]
            }
          },
          {
            "id": 603,
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "列表 Lists · 一千行 1,000 rows",
              "FontSize": 40,
              "Color": [
                1.0,
                1.0,
                1.0,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            }
          }
        ]
      },
      {
        "name": "List",
        "components": [
          {
            "id": 604,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                600,
                500
              ],
              "AnchoredPosition": [
                20,
                70,
                0
              ]
            }
          },
          {
            "id": 605,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.0941,
                0.1059,
                0.1333,
                1.0
              ]
            }
          },
          {
            "id": 606,
            "type": "Engine.UI.RectMask",
            "fields": {}
          },
          {
            "id": 607,
            "type": "GameSpace.UGF_ScrollRect",
            "fields": {
              "Content": {
                "ref": 611
              },
              "Horizontal": false,
              "Vertical": true,
              "MovementType": "Elastic",
              "Inertia": true
            }
          },
          {
            "id": 608,
            "type": "Engine.UI.ListView",
            "fields": {
              "Arrangement": "TopToBottom",
              "Templates": [
                {
                  "Name": "Row",
                  "Template": {
                    "ref": 620
                  },
                  "Padding": 10
                }
              ]
            }
          },
          {
            "id": 609,
            "type": "GameSpace.UGF_ScrollView",
            "fields": {
              "NeedLoad": false
            }
          }
        ],
        "children": [
          {
            "name": "Content",
            "components": [
              {
                "id": 611,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    1
                  ],
                  "AnchorMax": [
                    1,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    1
                  ],
                  "SizeDelta": [
                    0,
                    500
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              }
            ],
            "children": [
              {
                "id": 620,
                "name": "Row",
                "components": [
                  {
                    "id": 621,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        1
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        1
                      ],
                      "SizeDelta": [
                        -16,
                        100
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 622,
                    "type": "Engine.UI.Image",
                    "fields": {
                      "Color": [
                        0.2275,
                        0.4824,
                        0.8353,
                        1.0
                      ]
                    }
                  },
                  {
                    "id": 623,
                    "type": "GameSpace.UGF_ListCell",
                    "fields": {}
                  }
                ],
                "children": [
                  {
                    "name": "Label",
                    "components": [
                      {
                        "id": 624,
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
                          ]
                        }
                      },
                      {
                        "id": 625,
                        "type": "Engine.UI.Text",
                        "fields": {
                          "Content": "",
                          "FontSize": 56,
                          "Color": [
                            1.0,
                            1.0,
                            1.0,
                            1.0
                          ],
                          "Alignment": "MiddleCenter",
                          "VerticalOverflow": "Overflow",
                          "RaycastTarget": false
                        }
                      }
                    ]
                  }
                ]
              }
            ]
          }
        ]
      },
      {
        "name": "GoTo",
        "components": [
          {
            "id": 630,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0,
                0
              ],
              "SizeDelta": [
                340,
                140
              ],
              "AnchoredPosition": [
                650,
                250,
                0
              ]
            }
          },
          {
            "id": 631,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.1804,
                0.6196,
                0.4196,
                1.0
              ]
            }
          },
          {
            "id": 632,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 631
              },
              "m_ButtonType": "Click"
            }
          },
          {
            "id": 633,
            "type": "GameSpace.UGF_UIBase",
            "fields": {}
          }
        ],
        "children": [
          {
            "name": "Label",
            "components": [
              {
                "id": 634,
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
                  ]
                }
              },
              {
                "id": 635,
                "type": "Engine.UI.Text",
                "fields": {
                  "Content": "跳到 500 Go to 500",
                  "FontSize": 36,
                  "Color": [
                    1.0,
                    1.0,
                    1.0,
                    1.0
                  ],
                  "Alignment": "MiddleCenter",
                  "VerticalOverflow": "Overflow",
                  "RaycastTarget": false
                }
              }
            ]
          }
        ]
      }
    ]
  }
}
